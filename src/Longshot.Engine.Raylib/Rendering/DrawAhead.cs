using Longshot.Engine.Core;
using Longshot.Engine.Raylib.Text;
using Longshot.Engine.UI;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Draws a scene that has just been built once, while it loads, into a frame that is never shown (the scene's first
/// frame clears it). A software renderer compiles a shader variant for each draw state the first time it is used,
/// and the texts' glyphs at their sizes and every piece of drawing code are first needed then too; done here, the
/// scene's first frame costs what the frames after it cost. Call between the window's begin and end of a frame.
/// </summary>
internal static class DrawAhead
{
    /// <summary>
    /// The frame is drawn this many times smaller each way: a shader variant depends on the draw state, not on the
    /// pixels drawn, and the renderer's threads then shade a sixteenth of the pixels for a frame nobody sees.
    /// Texts keep the sizes they have on the screen (they follow the canvases' scale, not the frame's size).
    /// </summary>
    public const int Reduction = 4;

    public static void Run(World world, WorldRenderer renderer, FontAtlas fonts, int width, int height)
    {
        // The scene's canvases are laid out and listed for drawing only at the end of a frame's update.
        world.GetSystem<UISystem>().Refresh();
        renderer.Draw(world, Math.Max(1, width / Reduction), Math.Max(1, height / Reduction));
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        // Handed to the driver now, it is drawn while the load finishes rather than along with the first frame.
        renderer.HandOver();
        fonts.EndFrame();
    }
}
