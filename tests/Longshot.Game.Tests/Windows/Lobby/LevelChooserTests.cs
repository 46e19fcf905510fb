/*
 * Checks the lobby's level chooser: the level switched on, the scroll of the level and map grids,
 * the lock on a fifth map, the arrow keys and the layout on a wide screen. Most tests first write
 * the stored progress or the requests on the start-up object, then open the lobby, which acts on
 * them while it opens. The results are read back through LobbyFixture and GameConst. Levels count
 * from 1, and a level grid at y 0 shows the first page, at y 494 the second.
 */
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Content;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Tests.Windows.Lobby;

public sealed class LevelChooserTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The second page starts at level 21, so level 12 expects y 0 while 21, 26 and 40 expect 494.
    /// In the row for level 40 no next level exists, so no toggle is expected to be on.
    /// </summary>
    public static TheoryData<string, int, string, int, int[], float> ReturnCases => new()
    {
        // request from the result window, level just played, map stored, its progress → levels on, grid y
        { "won level 25, next", 25, "ChooseMapBtn1", 26, new[] { 26 }, 494f },
        { "lost level 12, replay", 12, "ChooseMapBtn2", 20, new[] { 12 }, 0f },
        { "won level 40, next: there is no level 41", 40, "ChooseMapBtn3", 40, Array.Empty<int>(), 494f },
        { "won level 20, next: the first level of the second page", 20, "ChooseMapBtn4", 21, new[] { 21 }, 494f },
    };

    [Theory]
    [MemberData(nameof(ReturnCases))]
    public void After_a_result_the_chooser_opens_by_itself_on_the_requested_level(
        string request, int played, string map, int progress, int[] on, float gridY)
    {
        _f.Archive.SetChooseMapName(map);
        _f.Archive.SetMapLevel(map, progress);
        // For the replay of level 12 this stores 13, so ending on 12 proves that the request wins
        // over the stored level. For level 40 the cap keeps it at 40.
        GameConst.GetInstance().currentMapLevel = Math.Min(played + 1, 40);
        _f.Once.currentLevel = played;
        // The wording of the case picks the request: a row without "next" in its text is treated
        // as a replay.
        if (request.Contains("next")) _f.Once.isToNextLevel = true;
        else _f.Once.isRetryCurrentLevel = true;

        _f.OpenLobby();

        Assert.True(_f.Lobby.IsChooserShown);
        Assert.Equal(on, _f.LevelsOn());
        Assert.Equal(new Vector2(0f, gridY), _f.Chooser.LevelGridRect!.AnchoredPosition);
        // With no toggle on there is no level to compare, and the current level must have stayed
        // at 40.
        Assert.Equal(on.Length == 0 ? 40 : on[0], GameConst.GetInstance().currentMapLevel);
        // Both requests must be used up by the opening, or the next visit to the lobby would open
        // the chooser again.
        Assert.False(_f.Once.isToNextLevel || _f.Once.isRetryCurrentLevel);
        // The map's number is the last character of its name, which works for one digit. For
        // "ChooseMapBtn3" the expected grid y is (3 - 1) * 190 - 30 = 350.
        int mapIndex = map[^1] - '0';
        Assert.Equal(new Vector2(0f, (mapIndex - 1) * 190f - 30f), _f.Chooser.MapGridRect!.AnchoredPosition);
        Assert.Equal(map, GameConst.GetInstance().currentMapName);
    }

    [Fact]
    public void On_a_first_start_play_opens_the_chooser_on_level_one_of_the_first_map_and_later_levels_cannot_be_picked()
    {
        _f.OpenLobby();
        Assert.False(_f.Lobby.IsChooserShown);

        _f.Click(MapChoosePlane.PlayButtonName);
        _f.T.Seconds(0.1f);

        Assert.Equal(new[] { 1 }, _f.LevelsOn());
        Assert.Equal(("ChooseMapBtn1", "ChooseMapBtn1"), (_f.Archive.GetChooseMapName(), GameConst.GetInstance().currentMapName));
        Assert.Equal(Vector2.Zero, _f.Chooser.LevelGridRect!.AnchoredPosition);
        Assert.All(_f.Chooser.MapLevelList.Skip(1), t => Assert.False(t.MapToggle!.Interactable));
        Assert.Equal("1-1", Label(1));

        // The fixture's Click fails if nothing of that name can be clicked, so the press does
        // reach level 2, and its locked toggle must leave level 1 chosen.
        _f.Click(MapLevelToggle.ObjectName(2));
        Assert.Equal(new[] { 1 }, _f.LevelsOn());
        Assert.Equal(1, GameConst.GetInstance().currentMapLevel);
    }

    [Fact]
    public void A_stored_progress_of_21_scrolls_to_the_second_page_and_a_map_click_relabels_the_levels_for_that_map()
    {
        // Progress 21 means that level 21 itself can be played but 22 cannot, which the two
        // Interactable checks pin down.
        _f.Archive.SetMapLevel("ChooseMapBtn1", 21);
        _f.OpenLobby();
        _f.Click(MapChoosePlane.PlayButtonName);
        _f.T.Seconds(0.1f);

        Assert.Equal(new[] { 21 }, _f.LevelsOn());
        Assert.Equal(new Vector2(0f, 494f), _f.Chooser.LevelGridRect!.AnchoredPosition);
        Assert.True(_f.Level(21).MapToggle!.Interactable);
        Assert.False(_f.Level(22).MapToggle!.Interactable);

        _f.Click("ChooseMapBtn2");

        // Nothing is stored for the second map, so its progress falls back to level 1 and the grid
        // returns to the first page.
        Assert.Equal(new[] { 1 }, _f.LevelsOn());
        Assert.Equal(("2-15", 1), (Label(15), GameConst.GetInstance().currentMapLevel));
        Assert.Equal(Vector2.Zero, _f.Chooser.LevelGridRect!.AnchoredPosition);
        Assert.Equal("Scene2", GameConst.GetInstance().GetSceneName());
    }

    [Fact]
    public void A_fifth_map_below_its_target_shows_its_progress_refuses_play_and_opens_for_a_watched_video()
    {
        // The levels reached add up to 10 + 10 + 10 + 5 = 35, which the lock panel shows against
        // its target of 80.
        foreach (var (map, level) in new[] { (1, 10), (2, 10), (3, 10), (4, 5) }) _f.Archive.SetMapLevel(GameConst.MapKey(map), level);
        _f.Ads.RewardReady = true;
        _f.OpenLobby();
        _f.Click(MapChoosePlane.MapButtonName);
        _f.T.Seconds(0.1f);
        var fifth = AddFifthMap();

        _f.Click(fifth.Mapname);

        var tips = _f.Chooser.LockTipsPlane!.GameObject;
        Assert.True(tips.ActiveInHierarchy);
        Assert.Equal("35/80", _f.Chooser.LockText!.Content);
        Assert.Equal(35f / 80f, _f.Chooser.LockFill!.FillAmount, 5);
        Assert.True(_f.Chooser.WatchButton!.GameObject.ActiveInHierarchy);
        _f.Click(MapChoosePlane.PlayButtonName);
        // UnKnown is the answer when no window is open, so the refused play has not brought up the
        // loading window.
        Assert.Equal(UIType.UnKnown, _f.Windows.GetCurrentUIType());

        _f.Click(MapLevelPlane.WatchAdsButtonName);

        // The fake video grants its reward within the click, so the unlock can be checked without
        // running a frame.
        Assert.Equal(1, _f.Archive.GetIsUnLockedNum(fifth.Mapname));
        Assert.False(tips.ActiveInHierarchy);
        Assert.False(fifth.IsLocked);
    }

    [Fact]
    public void A_fifth_map_with_no_video_ready_hides_the_unlock_button()
    {
        _f.OpenLobby();
        _f.Lobby.ShowMapChoosePlane();
        _f.T.Seconds(0.1f);

        // No fifth button exists in this test, so the handler is called directly with the name and
        // index such a button would pass.
        _f.Chooser.OnChooseMap("ChooseMapBtn5", 5, true);

        // With nothing stored, each of the four maps counts as level 1, giving 4 of 80.
        Assert.Equal("4/80", _f.Chooser.LockText!.Content);
        Assert.False(_f.Chooser.WatchButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_arrow_keys_move_the_chosen_level_within_the_levels_reached_and_enter_plays_it()
    {
        _f.Archive.SetMapLevel("ChooseMapBtn1", 7);
        _f.OpenLobby();
        _f.Click(MapChoosePlane.PlayButtonName);
        _f.T.Seconds(0.1f);
        Assert.Equal(new[] { 7 }, _f.LevelsOn());

        // Starting at 7, the highest level reached, right has nowhere to go. Left gives 6, up goes
        // back a row of five to 1, left stops at 1, and down gives 1 + 5 = 6.
        var steps = new (KeyCode Key, int Level)[]
        {
            (KeyCode.RightArrow, 7), (KeyCode.LeftArrow, 6), (KeyCode.UpArrow, 1), (KeyCode.LeftArrow, 1), (KeyCode.DownArrow, 6),
        };
        foreach (var (key, level) in steps)
        {
            Press(key);
            Assert.Equal(new[] { level }, _f.LevelsOn());
            Assert.Equal(level, GameConst.GetInstance().currentMapLevel);
        }

        // An empty scene under the first map's scene name is enough for the battle to count as
        // loadable; without one, play would return to the lobby with a message.
        _f.T.World.Scenes.Register("Scene1", static () => { });
        Press(KeyCode.Return);
        Assert.Equal(UIType.Loading, _f.Windows.GetCurrentUIType());
        Assert.False(_f.Lobby.TopPlane!.GameObject.ActiveSelf || _f.Lobby.BottomPlane!.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_a_screen_wider_than_the_layout_the_bottom_bar_and_the_chooser_share_out_the_extra_width()
    {
        // The width must be set before the lobby opens, because the layout is worked out from it
        // then.
        _f.Once.screenWidth = 1600f;
        _f.OpenLobby();
        _f.Click(MapChoosePlane.PlayButtonName);
        _f.T.Seconds(0.1f);

        var bar = GameUtility.FindDeepChild<Engine.UI.Layout.GridLayoutGroup>(_f.Lobby.Transform, MapChoosePlane.BottomGridName)!;
        Assert.Equal(320f, bar.CellSize.X);
        Assert.Equal(1600f, GameConfig.realScreenWidth);
        var left = GameUtility.FindDeepChild<RectTransform>(_f.Chooser.Transform, MapLevelPlane.LeftContentName)!;
        // Half of the spare width, 133, widens the left part to 519 + 133 = 652. The middle part
        // shifts left by 133 + 35 = 168.
        var middle = GameUtility.FindDeepChild<RectTransform>(_f.Chooser.Transform, MapLevelPlane.MapContentName)!;
        // a = (1600 - 519 - 780 - 35) / 2 = 133
        Assert.Equal((652f, new Vector2(-168f, 0f)), (left.SizeDelta.X, middle.AnchoredPosition));
    }

    private string Label(int level) => GameUtility.FindDeepChild<Text>(_f.Level(level).Transform, MapLevelToggle.LevelTextName)!.Content;

    private void Press(KeyCode key)
    {
        // The tap is only queued as input; the frame after it lets the chooser react before the
        // caller checks anything.
        _f.T.World.Input.TapKey(key);
        _f.T.Frames(1);
    }

    // The game has four maps; a fifth, made like them, is the one the level-sum lock applies to.
    private MapChooseBtn AddFifthMap()
    {
        var grid = GameUtility.FindDeepChild(_f.Chooser.Transform, MapLevelPlane.MapGridName)!;
        // The object must be named by MapKey(5), since the test clicks it by its Mapname, and
        // mapIndex must match that key.
        var button = Build.Ui(GameConst.MapKey(5), Anchor.Top, Vector2.Zero, MapLevelChooseTemplate.MapCellSize)
            .Layer(UiElements.UiLayer)
            .With<Image>().With<Engine.UI.Controls.Button>()
            .With<MapChooseBtn>(b => b.mapIndex = 5)
            .Create(grid);
        // Scrolls the map grid so that the added button can be reached by a click, then runs a
        // frame for the new position to take effect.
        _f.Chooser.SetMapGridPosition(2);
        _f.T.Frames(1);
        return button.GetComponent<MapChooseBtn>()!;
    }
}
