namespace Longshot.Game.Content.Art.Flags;

public enum StripeDirection
{
    /// <summary>Bands stacked top to bottom.</summary>
    Horizontal,
    /// <summary>Bands side by side from the hoist.</summary>
    Vertical,
}
