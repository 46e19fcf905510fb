using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    private readonly TestWorld _t = new();

    [Fact]
    public void Each_scene_starts_from_the_defaults_and_keeps_what_its_builder_set()
    {
        var dusk = new Color(0.8f, 0.5f, 0.3f);
        _t.World.Scenes.Register("Snow", () =>
        {
            RenderSettings.Current.Fog = true;
            RenderSettings.Current.FogDensity = 0.02f;
            RenderSettings.Current.SkyHorizonColor = dusk;
        });
        _t.World.Scenes.Register("Desert", () => { });

        _t.World.Scenes.LoadSceneNow("Snow");
        _t.Frames(2);
        Assert.True(RenderSettings.Current.Fog);
        Assert.Equal(0.02f, RenderSettings.Current.FogDensity);
        Assert.Equal(dusk, RenderSettings.Current.SkyHorizonColor);

        _t.World.Scenes.LoadSceneNow("Desert");
        Assert.False(RenderSettings.Current.Fog);
        Assert.Equal(new RenderSettings().SkyHorizonColor, RenderSettings.Current.SkyHorizonColor);
    }

    public static TheoryData<FogMode, float, float> FogCases => new()
    {
        // mode, distance, visibility (density 0.02; linear from 10 to 110)
        { FogMode.ExponentialSquared, 0f, 1f },
        { FogMode.ExponentialSquared, 50f, MathF.Exp(-1f) },
        { FogMode.Exponential, 50f, MathF.Exp(-1f) },
        { FogMode.Exponential, 100f, MathF.Exp(-2f) },
        { FogMode.Linear, 5f, 1f },
        { FogMode.Linear, 60f, 0.5f },
        { FogMode.Linear, 500f, 0f },
    };

    [Theory]
    [MemberData(nameof(FogCases))]
    public void Fog_thins_what_is_seen_with_distance_as_its_mode_says(FogMode mode, float distance, float visibility)
    {
        var settings = new RenderSettings { FogMode = mode, FogDensity = 0.02f, FogStartDistance = 10f, FogEndDistance = 110f };
        Assert.Equal(1f, settings.FogVisibility(distance));
        settings.Fog = true;
        Near(visibility, settings.FogVisibility(distance));
    }

    [Fact]
    public void The_sky_runs_from_the_horizon_colour_up_to_the_top_colour()
    {
        var settings = new RenderSettings { SkyTopColor = Color.Blue, SkyHorizonColor = Color.White };
        Assert.Equal(Color.Blue, settings.SkyColor(Vector3.UnitY));
        Assert.Equal(Color.White, settings.SkyColor(Vector3.UnitX));
        Assert.Equal(Color.White, settings.SkyColor(new Vector3(0, -1, 1)));
        var halfway = settings.SkyColor(new Vector3(0, 1, 1));
        Assert.InRange(halfway.R, 0.05f, 0.5f);
    }
}
