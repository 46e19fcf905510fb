namespace Longshot.Desktop;

/// <summary>Where one frame's main-thread time went in the backend, and what it drew.</summary>
public readonly record struct FrameWork(
    double DrawListMilliseconds,
    double SubmissionMilliseconds,
    double PresentMilliseconds,
    int DrawCalls,
    int Triangles);
