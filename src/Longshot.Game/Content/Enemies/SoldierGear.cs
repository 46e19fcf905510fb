using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Enemies;

/// <summary>The colours of what a soldier wears over the uniform, and of the soldier's skin.</summary>
public sealed record SoldierGear(string Name, Color Vest, Color Helmet, Color Pouches, Color Boots, Color Gloves,
    Color Skin, bool Balaclava)
{
    public static readonly SoldierGear Olive = new("Olive", new Color(0.33f, 0.36f, 0.22f), new Color(0.30f, 0.34f, 0.21f),
        new Color(0.27f, 0.30f, 0.18f), new Color(0.16f, 0.12f, 0.08f), new Color(0.14f, 0.13f, 0.11f),
        new Color(0.86f, 0.66f, 0.52f), Balaclava: false);

    public static readonly SoldierGear Tan = new("Tan", new Color(0.70f, 0.60f, 0.43f), new Color(0.66f, 0.57f, 0.41f),
        new Color(0.58f, 0.49f, 0.34f), new Color(0.52f, 0.40f, 0.26f), new Color(0.44f, 0.36f, 0.25f),
        new Color(0.62f, 0.45f, 0.33f), Balaclava: false);

    public static readonly SoldierGear Black = new("Black", new Color(0.11f, 0.11f, 0.12f), new Color(0.13f, 0.13f, 0.14f),
        new Color(0.16f, 0.16f, 0.17f), new Color(0.07f, 0.07f, 0.07f), new Color(0.08f, 0.08f, 0.08f),
        new Color(0.78f, 0.58f, 0.45f), Balaclava: true);

    public static readonly SoldierGear Jungle = new("Jungle", new Color(0.22f, 0.27f, 0.17f), new Color(0.24f, 0.29f, 0.18f),
        new Color(0.30f, 0.26f, 0.17f), new Color(0.12f, 0.10f, 0.07f), new Color(0.20f, 0.22f, 0.15f),
        new Color(0.45f, 0.31f, 0.22f), Balaclava: false);

    public static readonly IReadOnlyList<SoldierGear> All = new[] { Olive, Tan, Black, Jungle };
}
