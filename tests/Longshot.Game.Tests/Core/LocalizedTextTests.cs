using Longshot.Engine.Authoring;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public sealed class LocalizedTextTests : IDisposable
{
    private readonly TestWorld _t = new();

    public LocalizedTextTests() => GameResources.RegisterTextTables(_t.World.Resources);

    public void Dispose() => SceneTextLanguage.Current = SceneTextLanguage.English;

    private Text Localized(string key, string shown = "") =>
        Build.Object(key).With<Text>(t => t.Content = shown).With<LocalizedText>(l => l.key = key).Create().GetComponent<Text>()!;

    [Fact]
    public void A_scene_text_shows_in_the_current_language_and_follows_a_change_while_enabled()
    {
        SceneTextLanguage.Current = SceneTextLanguage.Japanese;
        var shown = Localized("MapChoosePlane_Shop");
        var hidden = Localized("MapChoosePlane_Maps");
        Assert.Equal(("ショップ", "マップ"), (shown.Content, hidden.Content));

        hidden.GameObject.SetActive(false);
        SceneTextLanguage.Current = SceneTextLanguage.ChineseTraditional;

        Assert.Equal(("商店", "マップ"), (shown.Content, hidden.Content));
        hidden.GameObject.SetActive(true);
        Assert.Equal("地圖", hidden.Content);
    }

    [Fact]
    public void An_unknown_key_is_logged_and_the_text_keeps_what_it_shows()
    {
        var text = Localized("No_Such_Text", "fallback");

        Assert.Equal("fallback", text.Content);
        Assert.Contains(_t.Lines(LogLevel.Error), l => l.Contains("'No_Such_Text'"));
    }
}
