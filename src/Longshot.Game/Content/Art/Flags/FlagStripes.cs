using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Flags;

/// <summary>Plain banded flags and the band painter the other flags build on.</summary>
internal static class FlagStripes
{
    /// <summary>Flags that are nothing but bands: colours from the top (or the hoist), with relative widths.</summary>
    public static readonly IReadOnlyDictionary<string, (StripeDirection Direction, Color[] Colors, float[]? Weights)> Plain =
        new Dictionary<string, (StripeDirection, Color[], float[]?)>(StringComparer.Ordinal)
        {
            ["DE"] = (StripeDirection.Horizontal, new[] { ArtStyle.Hex("000000"), ArtStyle.Hex("dd0000"), ArtStyle.Hex("ffce00") }, null),
            ["RU"] = (StripeDirection.Horizontal, new[] { ArtStyle.Hex("ffffff"), ArtStyle.Hex("0039a6"), ArtStyle.Hex("d52b1e") }, null),
            ["NL"] = (StripeDirection.Horizontal, new[] { ArtStyle.Hex("ae1c28"), ArtStyle.Hex("ffffff"), ArtStyle.Hex("21468b") }, null),
            ["ID"] = (StripeDirection.Horizontal, new[] { ArtStyle.Hex("ff0000"), ArtStyle.Hex("ffffff") }, null),
            ["PL"] = (StripeDirection.Horizontal, new[] { ArtStyle.Hex("ffffff"), ArtStyle.Hex("dc143c") }, null),
            ["UA"] = (StripeDirection.Horizontal, new[] { ArtStyle.Hex("0057b7"), ArtStyle.Hex("ffd700") }, null),
            ["TH"] = (StripeDirection.Horizontal,
                new[] { ArtStyle.Hex("a51931"), ArtStyle.Hex("f4f5f8"), ArtStyle.Hex("2d2a4a"), ArtStyle.Hex("f4f5f8"), ArtStyle.Hex("a51931") },
                new[] { 1f, 1f, 2f, 1f, 1f }),
            ["FR"] = (StripeDirection.Vertical, new[] { ArtStyle.Hex("0055a4"), ArtStyle.Hex("ffffff"), ArtStyle.Hex("ef4135") }, null),
            ["IT"] = (StripeDirection.Vertical, new[] { ArtStyle.Hex("009246"), ArtStyle.Hex("ffffff"), ArtStyle.Hex("ce2b37") }, null),
        };

    public static void Draw(ArtCanvas canvas, float width, float height, StripeDirection direction, Color[] colors, float[]? weights = null)
    {
        float total = 0f;
        for (int i = 0; i < colors.Length; i++) total += weights?[i] ?? 1f;
        float along = direction == StripeDirection.Horizontal ? height : width;
        float position = 0f;
        for (int i = 0; i < colors.Length; i++)
        {
            float band = along * (weights?[i] ?? 1f) / total;
            // Each band overlaps the next by a hair so no seam of background shows between them.
            float overlap = i < colors.Length - 1 ? 0.5f : 0f;
            if (direction == StripeDirection.Horizontal) canvas.FillRect(0, position, width, band + overlap, colors[i]);
            else canvas.FillRect(position, 0, band + overlap, height, colors[i]);
            position += band;
        }
    }
}
