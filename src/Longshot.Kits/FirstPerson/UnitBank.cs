namespace Longshot.Kits.FirstPerson;

/// <summary>One carried weapon in the inventory: its type and the rounds loaded in its clip.</summary>
public sealed class UnitBank
{
    internal UnitBank(UnitBankType type, int count)
    {
        Type = type;
        Count = count;
    }

    public UnitBankType Type { get; }

    /// <summary>Rounds loaded now.</summary>
    public int Count { get; internal set; }

    public int Capacity => Type.Capacity;

    public bool NeedsAmmunition => Type.NeedsAmmunition;

    /// <summary>Nothing more fits in the clip (always true for a bank that needs no ammunition).</summary>
    public bool IsFull => !NeedsAmmunition || Count >= Capacity;

    public override string ToString() => $"{Type.DisplayName} {Count}/{Capacity}";
}
