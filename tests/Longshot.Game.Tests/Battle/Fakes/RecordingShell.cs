using Longshot.Game.Platform;

namespace Longshot.Game.Tests.Battle.Fakes;

/// <summary>The screens around the battle, as a list of what the battle asked of them.</summary>
public sealed class RecordingShell : IBattleShell
{
    public List<string> Calls { get; } = new();

    public void PlayEffect(string soundName) => Calls.Add($"sound {soundName} at {Now}");

    public void SetCurrentLevel(int level) => Calls.Add($"level {level}");

    public void ShowKillReward(int coins) => Calls.Add($"reward {coins}");

    public void OpenResultWindow(bool isSuccess, int gameTime) => Calls.Add($"result {(isSuccess ? "win" : "fail")} {gameTime} at {Now}");

    private static string Now => Engine.Timing.Time.TimeSinceStart.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
