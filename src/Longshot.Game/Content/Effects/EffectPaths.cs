using Longshot.Game.Core;

namespace Longshot.Game.Content.Effects;

/// <summary>Where the effects live in the resource catalogue; the hit effects keep the paths the bullets load them by.</summary>
public static class EffectPaths
{
    public const string BulletTracer = ResourcePaths.EffectFolder + "BulletTracer";
    public const string MuzzleFlash = ResourcePaths.EffectFolder + "MuzzleFlash";
    public const string ShellCasing = ResourcePaths.EffectFolder + "ShellCasing";
    public const string Blast = ResourcePaths.EffectFolder + "Blast";

    public static string HitEffect(HitEffect effect) => ResourcePaths.HitEffect(effect);
}
