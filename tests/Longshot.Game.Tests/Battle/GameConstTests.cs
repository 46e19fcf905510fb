using Longshot.Game.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Battle;

public sealed class GameConstTests : IDisposable
{
    private readonly GameServices _services = new();
    private readonly GameConst _const = new();
    private readonly ArchiveData _archive = ArchiveData.GetInstance();

    public void Dispose() => _services.Dispose();

    [Fact]
    public void A_new_holder_starts_with_no_map_chosen_at_level_one_and_the_battle_constants()
    {
        Assert.Equal(("", 1), (_const.currentMapName, _const.currentMapLevel));
        Assert.Equal((12, 150, 300, false), (_const.enemyMaxCount, _const.killPerEnemyReward, _const.headShotPerEnemyReward, _const.isGameEnd));
        Assert.Empty(_const.WeaponMessageDeci);
        Assert.Empty(_const.ListTips);
        Assert.Same(GameConst.GetInstance(), GameConst.GetInstance());
    }

    [Theory]
    [InlineData("ChooseMapBtn1", "Scene1")]
    [InlineData("ChooseMapBtn2", "Scene2")]
    [InlineData("ChooseMapBtn3", "Scene3")]
    [InlineData("ChooseMapBtn4", "Scene4")]
    [InlineData("", "Scene1")]
    [InlineData("ChooseMapBtn5", "Scene1")]
    [InlineData("choosemapbtn2", "Scene1")]
    public void The_chosen_map_picks_its_battle_scene(string mapName, string scene)
    {
        _const.currentMapName = mapName;
        Assert.Equal(scene, _const.GetSceneName());
    }

    public static TheoryData<string, int[], int, bool, bool> LockCases => new()
    {
        // progress saved on maps 1.., map asked, opened by the player, locked
        { "maps 1 to 4 are open from the start", Array.Empty<int>(), 4, false, false },
        { "map 1 even with no progress", Array.Empty<int>(), 1, false, false },
        { "map 5 one level short (79 of 80)", new[] { 20, 20, 20, 19 }, 5, false, true },
        { "map 5 at exactly 80", new[] { 20, 20, 20, 20 }, 5, false, false },
        { "map 5 opened by the player", new[] { 1, 1, 1, 1 }, 5, true, false },
        { "map 6 needs 100 over maps 1 to 5", new[] { 40, 40, 10, 5, 4 }, 6, false, true },
        { "map 6 with 100", new[] { 40, 40, 10, 5, 5 }, 6, false, false },
    };

    [Theory]
    [MemberData(nameof(LockCases))]
    public void A_map_from_five_on_is_locked_until_half_the_earlier_levels_are_reached(
        string _, int[] progress, int mapIndex, bool openedByPlayer, bool locked)
    {
        for (int map = 1; map <= progress.Length; map++) _archive.SetMapLevel(GameConst.MapKey(map), progress[map - 1]);
        if (openedByPlayer) _archive.SetIsUnLockedNum(GameConst.MapKey(mapIndex), 1);

        Assert.Equal(locked, _const.CheckIsLocked(mapIndex));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 7)]
    [InlineData(3, 8)]
    [InlineData(5, 10)]
    public void The_unlock_sum_adds_the_levels_reached_on_the_maps_before(int mapIndex, int sum)
    {
        _archive.SetMapLevel("ChooseMapBtn1", 7);
        // maps 2 and later were never played and count as level 1 each
        Assert.Equal(sum, _const.DownMapIndexUnlockLevelNum(mapIndex));
    }

    [Fact]
    public void The_unlock_target_is_half_the_levels_of_the_earlier_maps_rounded_down() =>
        Assert.Equal(new[] { 0, 20, 40, 60, 80 }, Enumerable.Range(1, 5).Select(GameConst.UnlockLevelTarget));
}
