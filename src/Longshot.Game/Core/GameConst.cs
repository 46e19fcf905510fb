using Longshot.Engine.Core;
using Longshot.Engine.Randomness;

namespace Longshot.Game.Core;

/// <summary>
/// The run-wide battle settings: the map and level the player chose (kept across scene loads), the enemy
/// cap and coin rewards, the map lock rule, and the text tables of weapon descriptions and loading tips.
/// Nothing here is saved; map progress lives in <see cref="ArchiveData"/>.
/// </summary>
public sealed class GameConst
{
    /// <summary>Maps are keyed "ChooseMapBtn1" to "ChooseMapBtn4"; the key is also the preference of its progress.</summary>
    public const string MapKeyPrefix = "ChooseMapBtn";

    /// <summary>Maps numbered below this are never locked.</summary>
    public const int FirstLockableMap = 5;

    public readonly int enemyMaxCount = 12;
    public readonly bool isGameEnd = false;
    public string currentMapName = "";
    public int currentMapLevel = 1;
    public readonly int killPerEnemyReward = 150;
    public readonly int headShotPerEnemyReward = 300;

    public readonly Dictionary<string, WeaponMessage> weaponMessageDeci = new(StringComparer.Ordinal);
    private readonly List<TipsMessage> _listTips = new();

    public static GameConst GetInstance() => World.Current.Services.Get<GameConst>();

    public Dictionary<string, WeaponMessage> WeaponMessageDeci => weaponMessageDeci;

    /// <summary>The loading tips in file order.</summary>
    public IReadOnlyList<TipsMessage> ListTips => _listTips;

    public static string MapKey(int mapIndex) => MapKeyPrefix + mapIndex;

    /// <summary>The battle scene of the chosen map; "Scene1" while no known map is chosen.</summary>
    public string GetSceneName() => currentMapName switch
    {
        "ChooseMapBtn2" => "Scene2",
        "ChooseMapBtn3" => "Scene3",
        "ChooseMapBtn4" => "Scene4",
        _ => "Scene1",
    };

    /// <summary>
    /// Whether map <paramref name="mapIndex"/> is locked: never when the player opened it or below map 5;
    /// otherwise until the levels reached on the maps before it add up to half of all their levels.
    /// </summary>
    public bool CheckIsLocked(int mapIndex)
    {
        var key = MapKey(mapIndex);
        if (ArchiveData.GetInstance().GetIsUnLockedNum(key) == 1) return false;
        if (mapIndex < FirstLockableMap) return false;
        return DownMapIndexUnlockLevelNum(mapIndex) < UnlockLevelTarget(mapIndex);
    }

    /// <summary>The levels reached on maps 1 to <paramref name="mapIndex"/> - 1, added up; 0 below map 2.</summary>
    public int DownMapIndexUnlockLevelNum(int mapIndex)
    {
        int sum = 0;
        var archive = ArchiveData.GetInstance();
        for (int map = 1; map < mapIndex; map++) sum += archive.GetMapLevel(MapKey(map));
        return sum;
    }

    /// <summary>The level sum that opens map <paramref name="mapIndex"/>: half the levels of the maps before it.</summary>
    public static int UnlockLevelTarget(int mapIndex) => GameConfig.eachMapLevelCount * (mapIndex - 1) / 2;

    /// <summary>Adds a description under its weapon name; the first description of a name is kept.</summary>
    public void AddWeaponMessageDeci(WeaponMessage wm) => weaponMessageDeci.TryAdd(wm.weaponName, wm);

    /// <summary>Appends a tip unless that very record is in the list already.</summary>
    public void AddTipsMessage(TipsMessage tip)
    {
        if (!_listTips.Contains(tip)) _listTips.Add(tip);
    }

    /// <summary>A tip drawn at random, in the language chosen at start-up; "" when there are none.</summary>
    public string GetTipMessage() => GetTipMessage(SceneTextLanguage.Column);

    /// <summary>A tip drawn at random, in <paramref name="language"/>; "" when there are none.</summary>
    public string GetTipMessage(GameLanguage language)
    {
        if (_listTips.Count == 0) return "";
        return _listTips[GameRandom.Range(0, _listTips.Count)].TextFor(language);
    }
}
