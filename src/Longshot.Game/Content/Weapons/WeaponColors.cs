using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Weapons;

/// <summary>The colours guns come in.</summary>
internal static class WeaponColors
{
    public static readonly Color32 Blued = new(52, 54, 58);
    public static readonly Color32 Parkerized = new(70, 72, 70);
    public static readonly Color32 Black = new(34, 35, 37);
    public static readonly Color32 Satin = new(168, 172, 176);
    public static readonly Color32 Walnut = new(122, 70, 38);
    public static readonly Color32 Birch = new(150, 96, 52);
    public static readonly Color32 Bakelite = new(122, 54, 28);
    public static readonly Color32 Tan = new(176, 154, 114);
    public static readonly Color32 Olive = new(82, 94, 64);
    public static readonly Color32 Drab = new(96, 104, 78);
    public static readonly Color32 Smoke = new(150, 158, 160);
    public static readonly Color32 Rubber = new(28, 28, 28);
}
