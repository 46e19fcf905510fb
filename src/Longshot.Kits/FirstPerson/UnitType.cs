namespace Longshot.Kits.FirstPerson;

/// <summary>A kind of ammunition unit (a round, a grenade). The inventory keeps spare units per unit type.</summary>
public sealed class UnitType : ItemType
{
    public UnitType(string displayName) : base(displayName)
    {
    }
}
