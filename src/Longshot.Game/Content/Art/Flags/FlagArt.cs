using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Flags;

/// <summary>
/// Country flags by two-letter ISO 3166 code, each drawn at 3:2 with softly rounded corners, a faint sheen
/// and a thin dark border so light flags stay visible on light panels.
/// </summary>
public static class FlagArt
{
    public const int DefaultWidth = 96;
    public const int DefaultHeight = 64;

    private const float Corner = 3f;

    private static readonly IReadOnlyDictionary<string, Action<ArtCanvas, float, float>> Designs = BuildDesigns();

    /// <summary>Every code there is a flag for, in alphabetical order.</summary>
    public static IReadOnlyList<string> Codes { get; } = Designs.Keys.OrderBy(code => code, StringComparer.Ordinal).ToArray();

    /// <summary>The flag of the country; an unknown code logs a warning and gives a plain grey flag.</summary>
    public static PixelImage Make(string code, int width = DefaultWidth, int height = DefaultHeight)
    {
        if (!Designs.TryGetValue(code, out var design))
        {
            Log.Warning($"FlagArt: no flag for country code \"{code}\"; drawing a blank one");
            design = (c, w, h) => c.FillRect(0, 0, w, h, ArtStyle.Slate400);
        }
        return Picture.Draw(width, height, c =>
        {
            const float inset = 1f;
            float w = width - inset * 2f, h = height - inset * 2f;
            using (c.Save())
            {
                c.Translate(inset, inset);
                c.ClipRoundRect(0, 0, w, h, Corner);
                design(c, w, h);
                c.FillRect(0, 0, w, h * 0.5f, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, h * 0.5f), Color.White.WithAlpha(0.14f), Color.White.WithAlpha(0f)));
            }
            c.StrokeRoundRect(inset, inset, w, h, Corner, ArtStyle.Ink.WithAlpha(0.55f), 1f);
        });
    }

    private static Dictionary<string, Action<ArtCanvas, float, float>> BuildDesigns()
    {
        var designs = new Dictionary<string, Action<ArtCanvas, float, float>>(StringComparer.Ordinal)
        {
            ["US"] = StarFlags.UnitedStates,
            ["CN"] = StarFlags.China,
            ["VN"] = StarFlags.Vietnam,
            ["TR"] = StarFlags.Turkey,
            ["PH"] = StarFlags.Philippines,
            ["JP"] = DiscFlags.Japan,
            ["KR"] = DiscFlags.SouthKorea,
            ["IN"] = DiscFlags.India,
            ["BR"] = DiscFlags.Brazil,
            ["AR"] = DiscFlags.Argentina,
            ["GB"] = CrossFlags.UnitedKingdom,
            ["SE"] = CrossFlags.Sweden,
            ["AU"] = CrossFlags.Australia,
            ["CA"] = CrestFlags.Canada,
            ["MX"] = CrestFlags.Mexico,
            ["ES"] = CrestFlags.Spain,
            ["PT"] = CrestFlags.Portugal,
        };
        foreach (var (code, stripes) in FlagStripes.Plain)
            designs[code] = (c, w, h) => FlagStripes.Draw(c, w, h, stripes.Direction, stripes.Colors, stripes.Weights);
        return designs;
    }
}
