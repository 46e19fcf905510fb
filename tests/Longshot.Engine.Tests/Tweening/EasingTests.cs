using Longshot.Engine.Tweening;

namespace Longshot.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.OutBounce, 0.765625f },
        { Ease.OutElastic, 1.015625f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_ease_starts_at_0_ends_at_1_and_passes_its_known_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Back_eases_overshoot_by_about_ten_percent()
    {
        float peak = float.MinValue, dip = float.MaxValue;
        for (int i = 0; i <= 1000; i++)
        {
            float t = i / 1000f;
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, t));
            dip = MathF.Min(dip, Easing.Evaluate(Ease.InBack, t));
        }
        Assert.Equal(1.0998f, peak, 3);
        Assert.Equal(-0.0998f, dip, 3);
    }

    [Fact]
    public void In_out_eases_are_symmetric_around_the_middle()
    {
        foreach (var ease in new[] { Ease.InOutQuad, Ease.InOutCubic, Ease.InOutBack })
        {
            foreach (float t in new[] { 0.1f, 0.3f, 0.45f })
            {
                Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 4);
            }
        }
    }
}
