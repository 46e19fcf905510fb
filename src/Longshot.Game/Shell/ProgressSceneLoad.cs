using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Scheduling;
using Longshot.Engine.Timing;

namespace Longshot.Game.Shell;

/// <summary>
/// The scene load behind a progress bar that the splash screen and the loading window share: the scene is
/// prepared in the background with its activation held, the bar follows the progress (stretched over a
/// minimum time when asked), then it shows full for a moment and the new scene takes over. Times are real
/// time, so a game paused with time scale 0 cannot hold a load forever.
/// </summary>
public static class ProgressSceneLoad
{
    /// <summary>Where the engine holds the progress until activation is allowed.</summary>
    public const float HeldProgress = 0.9f;

    /// <summary>How long the full bar is shown before the new scene takes over.</summary>
    public const float FullBarSeconds = 0.1f;

    // The held progress is computed in floats; this much short of 0.9 still counts as held.
    private const float HeldTolerance = 0.001f;

    /// <summary>
    /// Loads <paramref name="sceneName"/>, calling <paramref name="showBar"/> with the bar's fill (0 to 1) each
    /// frame. With <paramref name="minimumSeconds"/> above 0 the bar takes at least that long to fill.
    /// <paramref name="beforeActivation"/> runs once the bar is full. A scene that cannot be loaded (no such
    /// scene) calls <paramref name="failed"/> instead, at once.
    /// </summary>
    public static IEnumerator Run(string sceneName, float minimumSeconds, Action<float> showBar, Action? beforeActivation = null,
        Action? failed = null)
    {
        var operation = World.Current.Scenes.LoadSceneAsync(sceneName);
        if (operation is null)
        {
            // The scene manager logged the unknown name.
            failed?.Invoke();
            yield break;
        }
        operation.AllowSceneActivation = false;
        float start = Time.UnscaledTime;
        showBar(0f);

        if (minimumSeconds > 0f)
        {
            float elapsed = 0f;
            while (!IsHeld(operation.Progress) || elapsed < minimumSeconds)
            {
                showBar(operation.Progress * MathF.Min(1f, elapsed / minimumSeconds));
                yield return null;
                elapsed = Time.UnscaledTime - start;
            }
        }
        else
        {
            while (!IsHeld(operation.Progress))
            {
                showBar(operation.Progress);
                yield return null;
            }
        }

        showBar(1f);
        beforeActivation?.Invoke();
        yield return new WaitForSecondsRealtime(FullBarSeconds);
        operation.AllowSceneActivation = true;
    }

    private static bool IsHeld(float progress) => progress >= HeldProgress - HeldTolerance;
}
