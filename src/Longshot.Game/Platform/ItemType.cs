using Longshot.Engine.UI;

namespace Longshot.Game.Platform;

/// <summary>
/// The name by which the first-person kit's inventory knows an item (a weapon) or an ammunition unit. The
/// display name is the item's identity everywhere in the game: records, descriptions, saved names, pickups.
/// </summary>
public sealed class ItemType
{
    public ItemType(string displayName) => DisplayName = displayName;

    public string DisplayName { get; }

    /// <summary>The item's picture in the battle HUD; none for ammunition.</summary>
    public Sprite? Icon { get; set; }

    public override string ToString() => DisplayName;
}
