using Longshot.Engine.Core;

namespace Longshot.Engine.Hosting;

/// <summary>What a real-time host needs from a platform: device input, drawing, and when to stop.</summary>
public interface IHostBackend
{
    /// <summary>True once the user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Polls the devices and reports what happened into the world's input.</summary>
    void PollInput(World world);

    /// <summary>Draws the world; called between LateUpdate and the end-of-frame waits.</summary>
    void Draw(World world);

    /// <summary>Presents the frame (and waits for the frame-rate target, if the platform paces itself).</summary>
    void Present(World world);
}
