using Longshot.Engine.Core;
using Longshot.Game.Content.Effects;
using Longshot.Game.Content.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Content.Battle;

/// <summary>Gives each of the player's weapons its model, held low on the right of the view, and its muzzle flash.</summary>
public static class WeaponDressing
{
    public static void Dress(WeaponItem record, GameObject weapon)
    {
        if (!WeaponModels.Has(record.name)) return;
        var model = WeaponModels.Create(record.name);
        if (model is null) return;
        weapon.Transform.LocalPosition = WeaponModels.HoldPosition(record.name);
        model.Transform.SetParent(weapon.Transform, worldPositionStays: false);
        if (!record.isGun || record.stats.clip == 0) return;
        var muzzle = GameUtility.FindDeepChild(model.Transform, WeaponModels.MuzzlePointName);
        if (muzzle is null) return;
        // The kit's shooter finds the flash below its weapon and lights it with each shot the view shows.
        var flash = EffectTemplates.CreateMuzzleFlash();
        flash.Transform.SetParent(muzzle, worldPositionStays: false);
        flash.Layer = model.Layer;
    }
}
