using Longshot.Engine.App;
using Longshot.Engine.Authoring;
using Longshot.Game.Content;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Promotion;
using Longshot.Game.Shell;

namespace Longshot.Game.Tests.Promotion;

/// <summary>
/// A world with the shipped promotion texts and icons, the game's pictures, a start-up object, a data folder of
/// its own (deleted afterwards) and a URL opener that records what it is asked to open.
/// </summary>
public sealed class PromotionFixture : IDisposable
{
    public TestWorld T { get; } = new();

    private readonly GameServices _services;

    public PromotionFixture()
    {
        _services = new GameServices(world: T.World);
        DataDir = Directory.CreateTempSubdirectory("longshot-promotion-test-").FullName;
        _ = new TestApp(dataFolder: DataDir, urlOpener: Opened);
        GameResources.RegisterTextTables(T.World.Resources);
        GameSprites.Register(T.World.Resources);
        PromotionContent.Register(T.World);
        ShellTemplates.Register(T.World.Resources);
        Once = Build.Object("LoadingOnce").With<LoadingOnces>().Create().GetComponent<LoadingOnces>()!;
    }

    public string DataDir { get; }

    public RecordingOpener Opened { get; } = new();

    public LoadingOnces Once { get; }

    public PromotionGameManager? Manager => PromotionGameManager.instance;

    public string JsonFile(bool highly) =>
        Path.Combine(DataDir, "Cache", "JsonData", highly ? PromotionGameManager._highlyJsonTxtName : PromotionGameManager._commonJsonTxtName);

    /// <summary>Makes the promotion service and lets it load both kinds.</summary>
    public PromotionGameManager StartService()
    {
        PromotionGameManager.CreateOnce();
        T.Seconds(0.1f);
        return Manager!;
    }

    public void Install(params string[] packages) =>
        File.WriteAllLines(Path.Combine(DataDir, "installed-packages.txt"), packages);

    public void Dispose()
    {
        _services.Dispose();
        Directory.Delete(DataDir, recursive: true);
    }

    public sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Urls { get; } = new();

        public void Open(string url) => Urls.Add(url);
    }
}
