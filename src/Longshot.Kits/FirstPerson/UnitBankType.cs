namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A kind of item that holds loaded units: a weapon with its clip. A bank without a unit type or with no
/// capacity needs no ammunition (a knife) and never reloads.
/// </summary>
public sealed class UnitBankType : ItemType
{
    public UnitBankType(string displayName, UnitType? unit, int capacity) : base(displayName)
    {
        Unit = unit;
        Capacity = Math.Max(0, capacity);
    }

    public UnitType? Unit { get; }

    /// <summary>Rounds a full clip holds.</summary>
    public int Capacity { get; }

    /// <summary>Whether spare units can be moved into the clip.</summary>
    public bool Reloadable { get; init; } = true;

    public bool NeedsAmmunition => Unit is not null && Capacity > 0;
}
