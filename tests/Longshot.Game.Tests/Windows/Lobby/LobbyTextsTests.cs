/*
 * Checks that the lobby and its chooser can be read in each of five languages. Each case sets the
 * language, opens every panel that holds labels, looks up the key of each LocalizedText in
 * SceneTextTable, and compares three captions with fixed words.
 */
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Tests.Windows.Lobby;

public sealed class LobbyTextsTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, string, string, string> Captions => new()
    {
        // language, play, maps, the first map
        { SceneTextLanguage.English, "PLAY", "MAPS", "DESERT TOWN" },
        { SceneTextLanguage.Chinese, "开始", "地图", "沙漠小镇" },
        { SceneTextLanguage.ChineseTraditional, "開始", "地圖", "沙漠小鎮" },
        { SceneTextLanguage.Japanese, "プレイ", "マップ", "砂漠の町" },
        { SceneTextLanguage.Portuguese, "JOGAR", "MAPAS", "CIDADE DO DESERTO" },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void Every_label_of_the_lobby_and_its_chooser_reads_in_the_players_language(string language, string play, string maps, string firstMap)
    {
        // Must come before the lobby opens, so that the labels are filled in this language from
        // the start.
        SceneTextLanguage.Current = language;
        _f.OpenLobby();
        _f.Lobby.ShowMapChoosePlane();
        _f.T.Seconds(0.1f);
        _f.Chooser.OnChooseMap("ChooseMapBtn5", 5, true); // shows the locked-map panel's texts too

        // Inactive objects are included, so labels on hidden panels are checked too.
        var labels = _f.Lobby.GameObject.GetComponentsInChildren<LocalizedText>(includeInactive: true);
        // Without a minimum, the loop below would pass even if no label had been found.
        Assert.True(labels.Length >= 15);
        foreach (var label in labels)
        {
            var entry = SceneTextTable.Find(label.key);
            // A key missing from the table gives a null entry and fails just like a blank text,
            // with the key in the message.
            Assert.False(string.IsNullOrWhiteSpace(entry?.TextFor(SceneTextLanguage.Column)), $"'{label.key}' has no {language} text");
        }
        Assert.Equal(play, Caption(MapChoosePlane.PlayButtonName));
        Assert.Equal(maps, Caption(MapChoosePlane.MapButtonName));
        Assert.Equal(firstMap, GameUtility.FindDeepChild<Text>(_f.Chooser.MapList[0].Transform, "Text_MapName")!.Content);
        Assert.Empty(_f.T.Lines(LogLevel.Error));
    }

    private string Caption(string button) =>
        GameUtility.FindDeepChild<Text>(GameUtility.FindDeepChild(_f.Lobby.BottomPlane, button), "Text_Caption")!.Content;
}
