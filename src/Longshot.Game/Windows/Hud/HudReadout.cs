using Longshot.Game.Core;

namespace Longshot.Game.Windows.Hud;

/// <summary>
/// The texts and the bar fill the battle HUD shows. Each readout keeps its last text and builds a new one only
/// when its numbers change, so a frame that changes nothing allocates nothing.
/// </summary>
public sealed class HudReadout
{
    /// <summary>The rounds in the weapon: large and yellow.</summary>
    public const string RoundsFormat = "<size=26><color=yellow>{0}</color></size>";

    /// <summary>The spare rounds: smaller and white, joined to the rounds without a space.</summary>
    public const string SpareFormat = "<size=22><color=ffffff>/{0}</color></size>";

    public const string EnemySeparator = " / ";

    private readonly NumbersText _enemies = new(static (alive, total) => alive + EnemySeparator + total);
    private readonly NumbersText _ammunition = new(static (rounds, spare) =>
        string.Format(RoundsFormat, rounds) + string.Format(SpareFormat, spare));
    private readonly NumbersText _health = new(static (health, _) => health.ToString());
    private readonly NumbersText _time = new(static (seconds, _) => GameUtility.SecondToMinute(seconds));

    /// <summary>Enemies still alive against the level's total: "7 / 10".</summary>
    public string Enemies(int alive, int total) => _enemies.Of(alive, total);

    /// <summary>The rounds in the weapon followed by the spare count.</summary>
    public string Ammunition(int rounds, int spare) => _ammunition.Of(rounds, spare);

    public string Health(int health) => _health.Of(health, 0);

    /// <summary>The time left as minutes and seconds, "09:05".</summary>
    public string Time(int secondsLeft) => _time.Of(secondsLeft, 0);

    /// <summary>The health bar's fill: health over the maximum.</summary>
    public static float HealthFill(int health, int maxHealth) => (float)health / maxHealth;

    private sealed class NumbersText(Func<int, int, string> format)
    {
        private int _first;
        private int _second;
        private string? _text;

        public string Of(int first, int second)
        {
            if (_text is null || first != _first || second != _second)
            {
                _first = first;
                _second = second;
                _text = format(first, second);
            }
            return _text;
        }
    }
}
