using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// The shooting effects: a hit effect per struck surface, the bullet tracer, the muzzle flash and the spent
/// shell. <see cref="Register"/> puts their templates in a resource catalogue; the Create methods build
/// one directly, for templates that add their own components to it.
/// </summary>
public static class EffectTemplates
{
    public static void Register(ResourceCatalog catalog)
    {
        foreach (var effect in Enum.GetValues<HitEffect>())
        {
            catalog.Register(EffectPaths.HitEffect(effect), new Template(effect.ToString(), () => CreateHitEffect(effect)));
        }
        catalog.Register(EffectPaths.BulletTracer, new Template("BulletTracer", CreateBulletTracer));
        catalog.Register(EffectPaths.MuzzleFlash, new Template("MuzzleFlash", CreateMuzzleFlash));
        catalog.Register(EffectPaths.ShellCasing, new Template("ShellCasing", CreateShellCasing));
    }

    /// <summary>The effect of a bullet striking a surface; its forward axis goes into the surface (the blood's along the shot).</summary>
    public static GameObject CreateHitEffect(HitEffect effect) => Built(() => HitEffectBuilder.Create(effect));

    /// <summary>A glowing slug with a streak, pointing along its forward axis.</summary>
    public static GameObject CreateBulletTracer() => Built(TracerBuilder.Create);

    public static GameObject CreateMuzzleFlash() => Built(MuzzleFlashBuilder.Create);

    public static GameObject CreateShellCasing() => Built(ShellCasingBuilder.Create);

    /// <summary>An explosion's fireball, smoke, debris, scorch mark and sound.</summary>
    public static GameObject CreateBlast() => Built(BlastEffectBuilder.Create);

    // Emitters and lifetimes start when they wake, so they must wake only once they are set up.
    private static GameObject Built(Func<GameObject> build)
    {
        using (World.Current.BeginBuild()) return build();
    }
}
