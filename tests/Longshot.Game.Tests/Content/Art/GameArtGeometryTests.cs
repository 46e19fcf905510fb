using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Art;
using Longshot.Game.Content.Art.Flags;

namespace Longshot.Game.Tests.Content.Art;

public class GameArtGeometryTests
{
    [Fact]
    public void The_scope_is_a_round_lens_in_black_corners_with_a_reticle()
    {
        var scope = ScopeArt.Make(256);
        int c = 128;

        Assert.True(scope.GetPixel(c + 20, c + 20).A < 40, "the glass is not clear");
        Assert.True(scope.GetPixel(c - 60, c - 60).A < 40, "the glass is not clear");
        foreach (var (x, y) in new[] { (2, 2), (253, 253), (2, 253), (c + 30, 1) })
            Assert.Equal(new Color32(0, 0, 0, 255), scope.GetPixel(x, y));
        // The thick outer posts of the reticle cross the lens on both axes.
        Assert.True(scope.GetPixel(c + 100, c).A > 200);
        Assert.True(scope.GetPixel(c, c - 100).A > 200);
    }

    [Fact]
    public void The_hurt_flash_is_clear_in_the_middle_and_red_at_the_corners()
    {
        var vignette = HurtVignetteArt.Make(320, 180);

        Assert.Equal(0, vignette.GetPixel(160, 90).A);
        Assert.Equal(0, vignette.GetPixel(120, 70).A);
        foreach (var corner in new[] { vignette.GetPixel(0, 0), vignette.GetPixel(319, 179) })
        {
            Assert.True(corner.A > 200);
            Assert.True(corner.R > corner.G * 3 && corner.R > corner.B * 3, $"corner {corner} is not red");
        }
    }

    [Theory]
    [InlineData("DE", true, "000000", "dd0000", "ffce00")]
    [InlineData("FR", false, "0055a4", "ffffff", "ef4135")]
    public void A_banded_flag_has_its_colours_in_order(string code, bool horizontal, string first, string second, string third)
    {
        var flag = FlagArt.Make(code);
        var expected = new[] { first, second, third }.Select(hex => Color32.TryParseHex(hex, out var color) ? color : default).ToArray();

        for (int band = 0; band < 3; band++)
        {
            float along = (band + 0.5f) / 3f;
            var pixel = horizontal
                ? flag.GetPixel(flag.Width / 2, (int)(flag.Height * along))
                : flag.GetPixel((int)(flag.Width * along), flag.Height * 3 / 4);
            Assert.Equal(band, PictureProbe.Nearest(pixel, expected));
        }
    }
}
