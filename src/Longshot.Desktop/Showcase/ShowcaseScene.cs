using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;

namespace Longshot.Desktop.Showcase;

/// <summary>The scene the app opens with for now: the engine's drawing, UI and sound at work in one place.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public const int PreviewWidth = 384;
    public const int PreviewHeight = 288;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        var world = World.Current;
        ShowcaseStage.ApplyLook(world.GetSystem<RenderWorld>().Settings);
        var preview = new RenderTexture(PreviewWidth, PreviewHeight, 24, "Preview");
        foreach (var part in ShowcaseStage.Parts(preview)) part.Create();
        var art = new ShowcaseArt();
        ShowcaseInterface.Canvas(art, preview).Create();
        ShowcaseInterface.Hints().Create();
    }
}
