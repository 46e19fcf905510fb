namespace Longshot.Game.Battle.Weapons;

/// <summary>
/// When the player's inventory asks for a reload after taking rounds out: when the loaded clip runs dry, the
/// battle schedules it; taking from a clip that was already dry asks again after a pause that suits the weapon.
/// </summary>
public static class EmptyClipReload
{
    /// <summary>Seconds until a reload when no battle is there to schedule it.</summary>
    public const float WithoutBattleDelay = 0.3f;

    /// <summary>The pause before the extra reload request for a clip that was already empty.</summary>
    public static float DelayForDryClip(bool isSniper, bool isSniperZoom) =>
        !isSniper ? 0.3f : isSniperZoom ? 2.3f : 1.3f;

    /// <summary>
    /// Rounds were taken out of a bank: <paramref name="countBefore"/> were there, <paramref name="countAfter"/>
    /// are left. Asks <paramref name="schedule"/> (seconds, then the reload) for whatever reloads are due.
    /// </summary>
    public static void OnRoundsRemoved(int countBefore, int countAfter, Action<float, Action> schedule, Action autoReload)
    {
        var battle = GameManager.Instance;
        if (countBefore <= 0) schedule(DelayForDryClip(battle?.IsSniper ?? false, battle?.IsSniperZoom ?? false), autoReload);
        if (countAfter != 0) return;
        if (battle is not null) battle.TryReload();
        else schedule(WithoutBattleDelay, autoReload);
    }
}
