using Longshot.Engine.UI;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// A kind of thing the player can carry. Its display name is how the game names it: weapons and rounds are
/// matched by it everywhere (records, descriptions, saved names, pickups).
/// </summary>
public class ItemType
{
    public ItemType(string displayName) => DisplayName = displayName ?? "";

    public string DisplayName { get; }

    /// <summary>The item's picture, for the game's screens; none when it has no picture.</summary>
    public Sprite? Icon { get; set; }

    public override string ToString() => DisplayName;
}
