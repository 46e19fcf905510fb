using Longshot.Engine.Randomness;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Result;

/// <summary>
/// Which weapon the result window offers for a trial: one drawn from the weapons beyond the first three that the
/// player does not own and that may be tried (the grenade when there is none), unless the weapon already stored as
/// the trial is among them, which is then shown as granted.
/// </summary>
public readonly record struct TrialOffer(WeaponItem? Weapon, bool IsStoredTrial)
{
    /// <summary>List positions below this are never offered.</summary>
    public const int FirstOfferedPosition = 3;

    public static TrialOffer Choose(IReadOnlyList<WeaponItem> weapons, WeaponItem? grenade, string storedTrialName)
    {
        var candidates = new List<WeaponItem>();
        for (int i = FirstOfferedPosition; i < weapons.Count; i++)
        {
            if (!weapons[i].owned && weapons[i].isCanTryWeapon) candidates.Add(weapons[i]);
        }
        if (candidates.Count == 0 && grenade is not null) candidates.Add(grenade);
        if (candidates.Count == 0) return new TrialOffer(null, false);

        int drawn = GameRandom.Range(0, candidates.Count);
        var matched = candidates.LastOrDefault(w => w.type is not null && w.type.DisplayName == storedTrialName);
        return matched is not null ? new TrialOffer(matched, true) : new TrialOffer(candidates[drawn], false);
    }
}
