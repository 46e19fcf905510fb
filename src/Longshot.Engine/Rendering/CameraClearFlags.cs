namespace Longshot.Engine.Rendering;

/// <summary>What a camera paints before it draws its view.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky gradient (<see cref="RenderSettings.SkyTopColor"/> to the horizon colour).</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Only the depth buffer, so the view draws over what earlier cameras drew.</summary>
    DepthOnly,

    /// <summary>Nothing at all.</summary>
    Nothing,
}
