/*
 * Checks how promotion texts travel from the shipped resources through the cache folder into the
 * manager's common and featured lists, and how those lists are filtered and handed out. Tests feed
 * the manager in three ways: by overwriting the cached file, by ApplyJsonData, which stores a text
 * and reads it shortly after, or by DealPromotionMessages, which parses a string directly. The
 * bool argument selects the kind, true for featured and false for common. StartService has to come
 * first, because it creates the manager and runs the initial load that the tests build on.
 */
using Longshot.Engine.App;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;
using Longshot.Game.Promotion;

namespace Longshot.Game.Tests.Promotion;

public sealed class PromotionGameManagerTests : IDisposable
{
    private readonly PromotionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces the inserted
    /// values. The root text lands in front of AdContent, so a non-empty one must end with a comma.
    /// </summary>
    private static string Document(string entries, string root = "") => $$"""{ {{root}} "AdContent": [ {{entries}} ] }""";

    /// <summary>
    /// Values go in unescaped, so a caller must pass JSON escapes itself: the C# literal
    /// "..\\\\a.png" puts two backslashes in the document, which JSON reads as one. The weight is a
    /// quoted string, not a JSON number.
    /// </summary>
    private static string Entry(string name, string texture, string package, string weight) =>
        $$"""{ "GameName": "{{name}}", "GameTextureName": "{{texture}}", "GamePackageId": "{{package}}", "DisplayWeight": "{{weight}}" }""";

    [Fact]
    public void FirstUseCopiesTheShippedTextsIntoTheCacheAndLaterLoadsReadTheCopy()
    {
        var manager = _f.StartService();
        Assert.True(File.Exists(_f.JsonFile(highly: false)));
        Assert.True(File.Exists(_f.JsonFile(highly: true)));
        Assert.Equal(7, manager._commonPromotionGameList.Count); // the shipped eight, without this game
        Assert.Equal(6, manager._highlyPromotionGameList.Count);
        Assert.False(_f.Once.isFirstAppShowHighRecommented);

        // Replacing the cached copy with a single game tells the two sources apart: a second read
        // of the shipped text would give seven games again.
        File.WriteAllText(_f.JsonFile(highly: false), Document(Entry("Lantern Keep", "LanternKeep.png", "com.harborowl.lanternkeep", "3")));
        manager.LoadAndCheckLocalJsonTxt(false);

        var only = Assert.Single(manager._commonPromotionGameList);
        // Local describes where the picture was found, not the text: the text came from the cache
        // here, while the icon is among the registered resources.
        Assert.Equal(("Lantern Keep", 3, PromotionTextureFrom.Local), (only.gameName, only.showWeight, only.iconTexturefrom));
        Assert.NotNull(only.commonGameIconTexture);
        Assert.Contains(_f.T.Lines(LogLevel.Info), l => l.EndsWith("Already Had", StringComparison.Ordinal));
    }

    [Fact]
    public void InstalledGamesAndThisGameAreNeverHandedOut()
    {
        // One valid id, one malformed line and one blank line. The warning below counts 1, so the
        // blank line is not reported.
        _f.Install("com.harborowl.frostline", "not a package id", "");
        var manager = _f.StartService();

        var common = manager.GetMoreGameIconListWithOutSelf().Select(e => e.GamePackageId).ToList();
        var highly = manager.HighlyPromotionGameInfoList.Select(e => e.GamePackageId).ToList();

        Assert.DoesNotContain("com.harborowl.frostline", common);
        Assert.DoesNotContain("com.harborowl.frostline", highly);
        Assert.DoesNotContain(Application.Identifier, common);
        // Frostline is in both shipped lists, so each loses one entry: 7 - 1 = 6 common and 6 - 1
        // = 5 featured.
        Assert.Equal(6, common.Count);
        Assert.Equal(5, highly.Count);
        Assert.Contains(_f.T.Lines(LogLevel.Warning), l => l.Contains("1 line(s) that are not package ids", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRotatingIconWrapsAndReportsWhenNothingIsLeft()
    {
        var manager = _f.StartService();
        var reports = new List<bool>();
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener<bool>(EventStringEnum.OnPromotionAdsOn, reports.Add);
        var all = manager.GetMoreGameIconListWithOutSelf();

        // One call more than there are games: with the seven shipped ones the eighth call must
        // return the first again.
        var shown = Enumerable.Range(0, all.Count + 1).Select(_ => manager.GetIconAdsMessageItem()).ToList();
        Assert.Equal(all.Concat(all.Take(1)), shown);

        // The last assertion still reads all.Count after this Clear, so it needs
        // GetMoreGameIconListWithOutSelf to have returned a list of its own. The expected reports
        // are one true per icon handed out, then a single false for the null.
        manager._commonPromotionGameList.Clear();
        Assert.Null(manager.GetIconAdsMessageItem());
        Assert.Equal(Enumerable.Repeat(true, all.Count + 1).Append(false), reports);
    }

    [Fact]
    public void AnIconMissingFromTheResourcesIsTakenFromTheCacheOrQueued()
    {
        var manager = _f.StartService();
        var icons = Path.Combine(_f.DataDir, "Cache", "Texture", "Common");
        Directory.CreateDirectory(icons);
        // The unusual width of 8 identifies this picture when the loaded texture is checked below.
        new Engine.Art.PixelImage(8, 8).SavePng(Path.Combine(icons, "Cached.png"));

        manager.DealPromotionMessages(Document(
            Entry("Cached Game", "Cached.png", "com.example.cached", "2") + "," + Entry("Lost Game", "Lost.png", "com.example.lost", "2")), false);

        // Only the game whose icon was found enters the list; the other waits in the update queue
        // until its picture arrives.
        var cached = Assert.Single(manager._commonPromotionGameList);
        // An icon read from the cache folder is marked Internet although nothing was downloaded in
        // this test.
        Assert.Equal((PromotionTextureFrom.Internet, 8), (cached.iconTexturefrom, cached.GameIconTexture!.Width));
        Assert.Equal("Lost Game", Assert.Single(manager.needUpdateCommonPromotionInfo).gameName);
        manager.DonwLoadCommonPromotionInfos();
        Assert.Equal("Lost Game", manager._currentUpdateCommonPromotionInfo?.gameName);
    }

    [Fact]
    public void ANewTextIsStoredAndReadAMomentLaterUnlessItIsTooLarge()
    {
        var manager = _f.StartService();
        // The two root values are checked below as ShowInterval 4 and as the pop-up flag on
        // LoadingOnces, which shipped data leaves false.
        manager.ApplyJsonData(true, Document(Entry("Iron Orchard", "IronOrchard.png", "com.harborowl.ironorchard", "1"),
            """ "ShowInterval": "4", "IsStartRecommented": "1", """));
        // ApplyJsonData does not fill the list at once; the world has to run for a moment before
        // the stored text is read back.
        _f.T.Seconds(0.3f);

        Assert.True(manager._isHighlyPromotionDataDownLoad);
        Assert.Equal(4, manager.ShowInterval);
        Assert.True(_f.Once.isFirstAppShowHighRecommented);
        Assert.Equal("Iron Orchard", Assert.Single(manager._highlyPromotionGameList).gameName);

        // One character over the limit. A space takes one byte, so if this text had been stored
        // the file would be MaxDocumentChars + 1 bytes long and the next assertion would fail.
        manager.ApplyJsonData(true, new string(' ', PromotionDocumentReader.MaxDocumentChars + 1));
        Assert.True(new FileInfo(_f.JsonFile(highly: true)).Length <= PromotionDocumentReader.MaxDocumentChars);
    }

    /// <summary>
    /// Each row pairs one bad entry with a piece of text its error line must contain. Apart from
    /// the last row, only the named field is wrong, so the error can have only that cause. The
    /// weight 99999999999 is numeric but above the int maximum of 2147483647, and the GameName 7 is
    /// a bare number where a string is expected.
    /// </summary>
    public static TheoryData<string, string> HostileEntries => new()
    {
        { Entry("A", "../secret.png", "com.example.a", "1"), "GameTextureName" },
        { Entry("A", "icons/a.png", "com.example.a", "1"), "GameTextureName" },
        { Entry("A", "..\\\\a.png", "com.example.a", "1"), "GameTextureName" },
        { Entry("A", "/etc/passwd.png", "com.example.a", "1"), "GameTextureName" },
        { Entry("A", "C:a.png", "com.example.a", "1"), "GameTextureName" },
        { Entry("A", "a.exe", "com.example.a", "1"), "GameTextureName" },
        { Entry("A", "a.png", "javascript:alert(1)", "1"), "GamePackageId" },
        { Entry("A", "a.png", "com.example.a&referrer=x", "1"), "GamePackageId" },
        { Entry("A", "a.png", "com.example.a", "0"), "DisplayWeight" },
        { Entry("A", "a.png", "com.example.a", "-5"), "DisplayWeight" },
        { Entry("A", "a.png", "com.example.a", "99999999999"), "DisplayWeight" },
        { Entry("A", "a.png", "com.example.a", "lots"), "DisplayWeight" },
        { """{ "GameName": 7, "GameTextureName": "a.png", "GamePackageId": "com.example.a", "DisplayWeight": "1" }""", "GameName" },
        { "[]", "not an object" },
    };

    [Theory]
    [MemberData(nameof(HostileEntries))]
    public void AHostileEntryIsSkippedWithOneErrorAndTheRestIsKept(string hostile, string field)
    {
        var manager = _f.StartService();
        // The bad entry comes first, which gives the index 0 in the message and shows that reading
        // goes on to the valid entry after it.
        manager.DealPromotionMessages(Document(hostile + "," + Entry("Iron Orchard", "IronOrchard.png", "com.harborowl.ironorchard", "1")), false);

        Assert.Equal("Iron Orchard", Assert.Single(manager._commonPromotionGameList).gameName);
        var error = Assert.Single(_f.T.Lines(LogLevel.Error), l => l.Contains("promotion entry 0 skipped", StringComparison.Ordinal));
        Assert.Contains(field, error);
    }

    /// <summary>
    /// Each text fails as a whole. The row with MaxEntries + 1 empty objects shows this best:
    /// judged one by one they would log many errors, but the test allows one.
    /// </summary>
    public static TheoryData<string> HostileDocuments => new()
    {
        "{ not json",
        "[]",
        """{ "AdContent": "everything" }""",
        """{ "ShowInterval": "-1", "AdContent": [] }""",
        """{ "ShowInterval": "1", "IsStartRecommented": "maybe", "AdContent": [] }""",
        "{ \"AdContent\": [" + string.Join(",", Enumerable.Repeat("{}", PromotionDocumentReader.MaxEntries + 1)) + "] }",
        new string('[', 100) + new string(']', 100),
    };

    [Theory]
    [MemberData(nameof(HostileDocuments))]
    public void AHostileDocumentLeavesItsKindEmptyWithOneError(string document)
    {
        // The start-up load leaves six featured games, so the empty list below shows that a
        // rejected text also clears what was there. Errors are counted from here, so that only
        // this call's own are judged.
        var manager = _f.StartService();
        int errorsBefore = _f.T.Lines(LogLevel.Error).Count();

        manager.DealPromotionMessages(document, true);

        Assert.Empty(manager._highlyPromotionGameList);
        Assert.Equal(errorsBefore + 1, _f.T.Lines(LogLevel.Error).Count());
    }
}
