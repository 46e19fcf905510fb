namespace Longshot.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, after every camera.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn right after its camera's 3D view (under later cameras and overlay canvases).</summary>
    ScreenSpaceCamera,
}
