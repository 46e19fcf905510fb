using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scheduling;
using Longshot.Engine.UI;

namespace Longshot.Game.Core;

/// <summary>
/// The game's small shared services: delayed calls that can be tied to the battle (these run on the scene's
/// <see cref="GameUtility"/> object and end with it), and static helpers: the deep child search windows find
/// their controls with, the floating tip, Unix time stamps, the minutes-and-seconds clock text and the copy of a
/// downloaded texture into a picture.
/// </summary>
public sealed class GameUtility : Behaviour
{
    public const float TipsShowSeconds = 2f;

    /// <summary>
    /// Whether a battle controller is alive; in-game delayed calls are dropped once it answers false. The
    /// battle controller points it at itself; with no battle it answers false.
    /// </summary>
    public static Func<bool> BattleControllerExists
    {
        get => Shared.BattleControllerExists;
        set => Shared.BattleControllerExists = value;
    }

    public static GameUtility? GetInstance() => World.Current.Services.Find<GameUtility>();

    public void Init() => GameObject.World.Services.Set(this);

    protected override void Awake() => Init();

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    private static GameUtilityState Shared => World.Current.Services.Get<GameUtilityState>();

    /// <summary>
    /// Calls <paramref name="callBack"/> after <paramref name="time"/> seconds of game time; when
    /// <paramref name="isInGame"/> is set, only if the battle is still on by then.
    /// </summary>
    public Coroutine DelayTime(float time, Action? callBack, bool isInGame) =>
        DelayedCall.DelayTimeCallBack(this, time, callBack, isInGame ? static () => BattleControllerExists() : null);

    /// <summary>
    /// The first descendant of <paramref name="targetParent"/> named <paramref name="childName"/>: a direct child
    /// (or a slash path from here) first, then each child's subtree in child order. The parent itself never matches.
    /// </summary>
    public static Transform? FindDeepChild(Transform? targetParent, string? childName)
    {
        if (targetParent is null || string.IsNullOrEmpty(childName)) return null;
        var direct = targetParent.Find(childName);
        if (direct is not null) return direct;
        var children = targetParent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindDeepChild(children[i], childName);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The <typeparamref name="T"/> on the object <see cref="FindDeepChild(Transform?, string?)"/> finds.</summary>
    public static T? FindDeepChild<T>(Transform? targetParent, string? childName) where T : class =>
        FindDeepChild(targetParent, childName)?.GameObject.GetComponent<T>();

    /// <summary>Shows <paramref name="content"/> as a floating tip for two seconds.</summary>
    public static void CreateDoMoveTips(string content)
    {
        var template = ResourceManager.GetInstance().GetTips();
        if (template is null) return;
        var tips = template.Instantiate();
        var display = tips.GetComponent<ITipsDisplay>();
        if (display is null)
        {
            Log.Error($"The floating tip template has no tip display; \"{content}\" is not shown.");
            Destroy(tips);
            return;
        }
        display.ShowTips(content, TipsShowSeconds);
    }

    /// <summary>
    /// The Unix time stamp of a local time: whole seconds since 1970-01-01 00:00 UTC, toward zero, held within
    /// the range of an int.
    /// </summary>
    public static int ConvertDateTimeInt(DateTime time)
    {
        long seconds = (time.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    /// <summary>The local time <paramref name="timeStamp"/> seconds after 1970-01-01 00:00 UTC, clamped to the calendar.</summary>
    public static DateTime TimeStampToDateTime(long timeStamp)
    {
        long earliest = (DateTime.MinValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
        long latest = (DateTime.MaxValue - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
        var utc = DateTime.UnixEpoch.AddSeconds(Math.Clamp(timeStamp, earliest, latest));
        return utc.ToLocalTime();
    }

    /// <summary>
    /// A picture of the whole of a copy of <paramref name="texture"/>: the same size, opaque colour without alpha,
    /// holding what the texture shows now (a render target is read back). For downloaded icons.
    /// </summary>
    public static Sprite TextureToSprite(Texture texture) => new(texture.Name, Texture2D.CopyOf(texture, TextureFormat.Rgb24));

    /// <summary>"mm:ss", each part at least two digits: 5 → "00:05", 125 → "02:05". Below 0 reads as 0.</summary>
    public static string SecondToMinute(int time) => Shared.ClockText(Math.Max(time, 0));
}
