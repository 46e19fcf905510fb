using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public sealed class DoScaleAnimationTests
{
    private readonly TestWorld _t = new();
    private readonly GameObject _button = new("Button");
    private readonly Image _glow;

    public DoScaleAnimationTests()
    {
        _button.AddComponent<RectTransform>();
        new GameObject("Label", _button.Transform).AddComponent<RectTransform>();
        var glow = new GameObject("Glow", _button.Transform);
        glow.AddComponent<RectTransform>().SizeDelta = new Vector2(80f, 40f);
        glow.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        _glow = glow.AddComponent<Image>();
        _glow.Sprite = new Sprite("glow", new Texture2D(4, 4));
        _glow.Color = Engine.Mathematics.Color.White with { A = 0.2f };
    }

    private Image[] Ripples() =>
        _button.GetComponentsInChildren<Image>().Where(i => !ReferenceEquals(i, _glow)).ToArray();

    [Fact]
    public void The_second_child_sends_out_a_growing_fading_copy_every_second_that_lives_a_second_and_a_half()
    {
        _button.AddComponent<DoScaleAnimation>();
        _t.Seconds(0.95f);
        Assert.Empty(Ripples());

        _t.Seconds(0.8f); // 1.75 s: the first ripple is halfway
        var first = Assert.Single(Ripples());
        Assert.Same(_glow.Transform.Parent, first.Transform.Parent);
        Assert.Same(_glow.Sprite, first.Sprite);
        Assert.Equal(new Vector2(80f, 40f), first.RectTransform.SizeDelta);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.InRange(first.Color.A, 0.2f, 0.3f);
        Assert.InRange(first.Transform.LocalScale.X, 1.08f, 1.12f);
        Assert.Equal(first.Transform.LocalScale.X, first.Transform.LocalScale.Z);

        _t.Seconds(0.5f); // 2.25 s: two overlap
        Assert.Equal(2, Ripples().Length);
        _t.Seconds(0.5f); // 2.75 s: the first is gone
        var second = Assert.Single(Ripples());
        Assert.NotSame(first, second);
        Assert.True(first.GameObject.Destroyed);
        Assert.Equal(0.2f, _glow.Color.A); // the picture itself is untouched
    }

    [Fact]
    public void Without_a_second_child_image_it_says_so_and_sends_nothing()
    {
        EngineObject.Destroy(_glow);
        _t.Frames(1);
        _button.AddComponent<DoScaleAnimation>();
        _t.Seconds(2f);

        Assert.Empty(Ripples());
        Assert.Single(_t.Lines(LogLevel.Warning), l => l.Contains("'Button' has no image at its second child"));
    }
}
