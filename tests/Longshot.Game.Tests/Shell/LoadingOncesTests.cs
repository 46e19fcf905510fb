/*
 * Checks what the start-up object does when it is created: it reads the device description and
 * system language, sets quality, frame rate and text language, and gives a new player a name and
 * default settings. It also covers the rating prompt, pausing and the frame-rate overlay. Start
 * prepares the surroundings and then creates the object, while Restart swaps in a new world and
 * app but keeps the saved preferences, so a test can play a second session. World, preferences
 * store and app are reached through static members, so tests must go through these helpers in that
 * order.
 */
using Longshot.Engine.App;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Longshot.Game.Shell;

namespace Longshot.Game.Tests.Shell;

public sealed class LoadingOncesTests : IDisposable
{
    /// <summary>
    /// Must stay above _services: field initialisers run in textual order, and the next one reads
    /// World.Current.
    /// </summary>
    private TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private TestApp _app = new();

    public void Dispose()
    {
        _services.Dispose();
    }

    // The game starts again on the same saved data.
    private void Restart()
    {
        _t = new TestWorld();
        // Assigned after the new world exists and before Start, so that the new start-up object
        // finds what the first session saved.
        PlayerPrefs.Store = _services.Store;
        _app = new TestApp(_app.Environment.OperatingSystemDescription, _app.Environment.SystemLanguage);
    }

    /// <summary>
    /// Everything the start-up object reads must be in place before Build creates it. With a null
    /// description and English the present app is kept, which after Restart still carries the
    /// earlier session's description and language.
    /// </summary>
    private LoadingOnces Start(string? osDescription = null, SystemLanguage language = SystemLanguage.English, int? quality = null)
    {
        if (osDescription is not null || language != SystemLanguage.English) _app = new TestApp(osDescription ?? "Test OS 1.0", language);
        if (quality is { } level) Application.QualityLevel = level;
        GameResources.RegisterTextTables(_t.World.Resources);
        var once = Build.Object("LoadingOnces").With<LoadingOnces>().Create().GetComponent<LoadingOnces>()!;
        _t.Frames(1);
        return once;
    }

    /// <summary>
    /// The rows bracket each threshold. API 26 and 28 turn the enemy cap on and lower quality from
    /// 2 to 1, while 24 does neither. API 23 gets sensitivity 0.3 and no high AI, while 24 gets 0.2
    /// and high AI. A level that is cut short or not a number falls back to 0.2 without high AI,
    /// not to the values of an old device.
    /// </summary>
    [Theory]
    [InlineData("Android OS 9 / API-28 (PPR1.180610.011)", 1, 1, 0.2f, true)]
    [InlineData("Android OS 8.0.0 / API-26 (R16NW)", 1, 1, 0.2f, true)]
    [InlineData("Android OS 7.0 / API-24 (NRD90M)", 0, 2, 0.2f, true)]
    [InlineData("Android OS 6.0.1 / API-23 (MMB29M)", 0, 2, 0.3f, false)]
    [InlineData("Android OS / API-2", 0, 2, 0.2f, false)]
    [InlineData("Android OS / API-xx (unknown build)", 0, 2, 0.2f, false)]
    // Other systems carry no API level, whatever numbers follow their first hyphen.
    [InlineData("Linux 6.8.0-45-generic #45-Ubuntu SMP PREEMPT_DYNAMIC", 0, 2, 0.2f, false)]
    [InlineData("Darwin 23.1.0 Darwin Kernel Version 23.1.0: root:xnu-10002.41.9~6/RELEASE_ARM64_T6000", 0, 2, 0.2f, false)]
    public void The_device_description_sets_the_enemy_cap_quality_and_first_run_defaults(
        string description, int lowEnemyNum, int quality, float sensitivity, bool highAI)
    {
        // From the highest quality, so that lowering it shows; other devices leave it there.
        Start(description, quality: 2);

        Assert.Equal(lowEnemyNum, PlayerPrefs.GetInt(LoadingOnces.LowEnemyNumKey, 0));
        Assert.Equal(quality, Application.QualityLevel);
        Assert.Equal(sensitivity, ArchiveData.GetInstance().GetSensivityValue());
        Assert.Equal(highAI, ArchiveData.GetInstance().GetIsUseHighAIQuality());
        // The default of 0 stands for a missing key, so 1 proves that the first-run defaults were
        // recorded as applied.
        Assert.Equal(1, PlayerPrefs.GetInt(LoadingOnces.ChangedSensitivityKey, 0));
    }

    [Fact]
    public void A_new_player_gets_a_guest_name_and_first_run_defaults_once_then_keeps_their_own()
    {
        Start("Android OS 6.0.1 / API-23 (MMB29M)");
        var name = ArchiveData.GetInstance().GetSelfName();
        Assert.Matches(@"^Guest\d{4,5}$", name);
        // Skips the five letters of "Guest". The pattern alone would also accept 0999, which this
        // range excludes.
        Assert.InRange(int.Parse(name[5..]), 1000, 99999);
        Assert.Equal(0.3f, ArchiveData.GetInstance().GetSensivityValue());
        // Differs from the 0.3 this device gets on a first run, so finding 0.5 after the restart
        // proves that the defaults were not applied again.
        ArchiveData.GetInstance().SetSensivityValue(0.5f);

        Restart();
        Start("Android OS 6.0.1 / API-23 (MMB29M)");

        Assert.Equal(name, ArchiveData.GetInstance().GetSelfName());
        Assert.Equal(0.5f, ArchiveData.GetInstance().GetSensivityValue());
    }

    /// <summary>
    /// Plain Chinese counts as simplified, and the scene texts call simplified just "Chinese".
    /// Languages the game does not offer, such as Spanish, fall back to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, GameLanguage.Portuguese, "Portuguese")]
    [InlineData(SystemLanguage.Chinese, GameLanguage.ChineseSimplified, "Chinese")]
    [InlineData(SystemLanguage.ChineseSimplified, GameLanguage.ChineseSimplified, "Chinese")]
    [InlineData(SystemLanguage.ChineseTraditional, GameLanguage.ChineseTraditional, "ChineseTraditional")]
    [InlineData(SystemLanguage.Japanese, GameLanguage.Japanese, "Japanese")]
    [InlineData(SystemLanguage.Spanish, GameLanguage.English, "English")]
    [InlineData(SystemLanguage.Unknown, GameLanguage.English, "English")]
    public void The_system_language_picks_the_game_and_scene_text_languages_and_tips_follow(
        SystemLanguage system, GameLanguage game, string sceneText)
    {
        var once = Start(language: system);

        Assert.Equal(game, once.currentGameLanguage);
        Assert.Equal(sceneText, SceneTextLanguage.Current);
        var tip = GameConst.GetInstance().GetTipMessage();
        // Accepts any tip of the list in the chosen language, so the test does not depend on which
        // one is returned.
        Assert.Contains(tip, GameConst.GetInstance().ListTips.Select(t => t.TextFor(game)));
    }

    [Fact]
    public void The_object_lives_across_scene_loads_and_sets_the_frame_rate()
    {
        // Starts from a different value, so that 60 can only come from the start-up object.
        Application.TargetFrameRate = 30;
        var once = Start();
        _t.World.Scenes.Register("Other", static () => new GameObject("Thing"));
        // Loading another scene would normally take the object down with the old one; Destroyed
        // must stay false.
        _t.World.Scenes.LoadSceneNow("Other");

        Assert.Same(once, LoadingOnces.Instance);
        Assert.False(once.GameObject.Destroyed);
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void The_rating_prompt_is_allowed_every_third_battle_and_never_after_the_player_rated()
    {
        var once = Start();
        var answers = new List<bool>();
        for (int battles = 1; battles <= 7; battles++)
        {
            once.InGamePlayTimes = battles;
            answers.Add(once.IsCanShowRatePlane());
        }
        // Only battles 3 and 6 allow the prompt. The answer goes back to false at 4 and 7, so it
        // is not a threshold that stays reached.
        Assert.Equal(new[] { false, false, true, false, false, true, false }, answers);

        ArchiveData.GetInstance().SetRateUs();
        once.InGamePlayTimes = 20;
        Assert.False(once.IsCanShowRatePlane());
        // The rating was saved through ArchiveData, not on this object, so the flag shows that the
        // object has picked up the saved value.
        Assert.True(once.isLocalPlayerRateUs);
    }

    [Fact]
    public void Leaving_and_coming_back_is_logged_and_coming_back_restores_normal_speed()
    {
        Start();
        _t.World.SetApplicationPaused(true);
        // Stops time during the pause, so that the speed of 1 afterwards must have been set by
        // coming back.
        _t.World.Clock.TimeScale = 0f;
        _t.World.SetApplicationPaused(false);

        Assert.Equal(1f, _t.World.Clock.TimeScale);
        var info = _t.Lines(LogLevel.Info).ToList();
        int paused = info.FindIndex(l => l.EndsWith("Game Pause 一切停止"));
        int resumed = info.FindIndex(l => l.EndsWith("Game Enter 一切开始"));
        // FindIndex gives -1 for a missing line. Checking paused alone is enough, since a resumed
        // index above it cannot be -1.
        Assert.True(paused >= 0 && paused < resumed);
    }

    [Fact]
    public void The_frame_rate_overlay_shows_frames_per_second_once_a_second_when_switched_on()
    {
        var off = Start();
        Assert.Null(off.GetComponentInChildren<FpsOverlay>());

        Restart();
        // Switched on before Start, because the overlay is created along with the start-up object.
        GameConfig.isShowFps = true;
        var once = Start();
        // Just past one second, so that the first once-a-second figure has been written.
        _t.Seconds(1.1f);

        Assert.InRange(once.m_FPS, 59f, 61f);
        // Allows 59.xx as well as 60 and above, since the measured second need not hold exactly 60
        // frames; two decimals are required.
        Assert.Matches(@"^FPS: 6\d\.\d\d$|^FPS: 59\.\d\d$", once.GetComponentInChildren<FpsOverlay>()!.Content);
    }
}
