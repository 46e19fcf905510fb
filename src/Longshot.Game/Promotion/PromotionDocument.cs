namespace Longshot.Game.Promotion;

/// <summary>A promotion document that passed the checks: its entries and, for the highly kind, its two settings.</summary>
public sealed record PromotionDocument(IReadOnlyList<PromotionEntryData> Entries, int ShowInterval, bool IsStartRecommented);
