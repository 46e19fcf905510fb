using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Engine.Tests.UI;

public class ImageGeometryTests
{
    private static readonly Rect Box = new(0, 0, 200, 100);
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    private static List<UIVertex> Fill(FillMethod method, FillOrigin origin, float amount, bool clockwise = true)
    {
        var list = new List<UIVertex>();
        ImageGeometry.Build(Box, FullUv, ImageType.Filled, method, origin, amount, clockwise, list);
        return list;
    }

    private static float Area(List<UIVertex> triangles)
    {
        float area = 0f;
        for (int i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    private static bool Covers(List<UIVertex> triangles, Vector2 p)
    {
        for (int i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            float d1 = (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
            float d2 = (p.X - c.X) * (b.Y - c.Y) - (b.X - c.X) * (p.Y - c.Y);
            float d3 = (p.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (p.Y - a.Y);
            bool negative = d1 < 0 || d2 < 0 || d3 < 0;
            bool positive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(negative && positive)) return true;
        }
        return false;
    }

    public static TheoryData<FillMethod, FillOrigin, float, bool, Vector2, Vector2> FillCases => new()
    {
        // method, origin, amount, clockwise, a point that must be filled, a point that must not
        { FillMethod.Horizontal, FillOrigin.LeftOrBottom, 0.3f, true, new(50, 50), new(70, 50) },
        { FillMethod.Horizontal, FillOrigin.RightOrTopOrRadialRight, 0.3f, true, new(150, 50), new(130, 50) },
        { FillMethod.Vertical, FillOrigin.LeftOrBottom, 0.5f, true, new(100, 40), new(100, 60) },
        { FillMethod.Vertical, FillOrigin.RightOrTopOrRadialRight, 0.25f, true, new(100, 90), new(100, 70) },
        // a quarter clockwise from the top covers the upper-right quadrant
        { FillMethod.Radial360, FillOrigin.RadialTop, 0.25f, true, new(150, 80), new(50, 80) },
        // a quarter counter-clockwise from the top covers the upper-left quadrant
        { FillMethod.Radial360, FillOrigin.RadialTop, 0.25f, false, new(50, 80), new(150, 80) },
        // three quarters clockwise from the bottom leave the lower-right quadrant empty
        { FillMethod.Radial360, FillOrigin.LeftOrBottom, 0.75f, true, new(150, 80), new(150, 20) },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void Fills_cover_the_part_their_amount_and_origin_say(FillMethod method, FillOrigin origin, float amount, bool clockwise, Vector2 inside, Vector2 outside)
    {
        var triangles = Fill(method, origin, amount, clockwise);
        Assert.True(Covers(triangles, inside), $"{inside} should be filled");
        Assert.False(Covers(triangles, outside), $"{outside} should be empty");
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.4f)]
    [InlineData(FillMethod.Vertical, 0.7f)]
    [InlineData(FillMethod.Radial360, 1f)]
    [InlineData(FillMethod.Radial360, 0.5f)]
    public void The_filled_area_matches_the_amount_where_it_is_proportional(FillMethod method, float amount)
    {
        Assert.Equal(Box.Width * Box.Height * amount, Area(Fill(method, FillOrigin.LeftOrBottom, amount)), 1);
        Assert.Empty(Fill(method, FillOrigin.LeftOrBottom, 0f));
    }

    [Fact]
    public void Texture_coordinates_put_the_picture_top_at_the_rectangle_top()
    {
        var list = new List<UIVertex>();
        ImageGeometry.Build(Box, new Rect(0.5f, 0f, 0.5f, 0.5f), ImageType.Simple, default, default, 1f, true, list);
        var top = list.First(v => v.Position == new Vector2(0, 100));
        var bottomRight = list.First(v => v.Position == new Vector2(200, 0));
        Assert.Equal(new Vector2(0.5f, 0f), top.Uv);
        Assert.Equal(new Vector2(1f, 0.5f), bottomRight.Uv);
        Assert.Equal(new Rect(50, 0, 100, 100), ImageGeometry.PreserveAspect(Box, 1f));
    }

    [Fact]
    public void Sliced_images_keep_their_borders_and_stretch_the_middle()
    {
        var list = new List<UIVertex>();
        // a 40x40 picture with 10-pixel borders drawn over 200x100
        ImageGeometry.BuildSliced(Box, FullUv, new Vector4(10, 10, 10, 10), new Vector2(40, 40), list);
        Assert.Equal(9 * 6, list.Count);
        Assert.Equal(Box.Width * Box.Height, Area(list), 1);
        var innerCorner = list.First(v => v.Position == new Vector2(10, 90));
        Assert.Equal(new Vector2(0.25f, 0.25f), innerCorner.Uv);
    }
}
