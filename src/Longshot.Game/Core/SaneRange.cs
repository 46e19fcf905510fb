using System.Globalization;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>
/// The range a number read from the game's own data files must lie in. A value outside it (a slip of the
/// designer's finger, a damaged file) is logged once with the file and the field, and the nearest end of the
/// range is used, so the battle neither hangs nor overflows.
/// </summary>
public readonly record struct SaneRange(float Min, float Max)
{
    public float Clamp(float value, string file, string field)
    {
        if (value >= Min && value <= Max) return value;
        float used = float.IsNaN(value) ? Min : Math.Clamp(value, Min, Max);
        Log.Error(string.Create(CultureInfo.InvariantCulture,
            $"{file}: {field} {value} is outside {Min} to {Max}; {used} is used."));
        return used;
    }

    public int Clamp(int value, string file, string field) => (int)Clamp((float)value, file, field);
}
