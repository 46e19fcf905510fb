namespace Longshot.Game.Content.Maps.Props;

internal enum BuildingStyle
{
    /// <summary>Plastered mud brick with roof beams poking out: old town houses.</summary>
    Adobe,

    /// <summary>Cast concrete with storey bands and balconies: newer blocks.</summary>
    Concrete,
}
