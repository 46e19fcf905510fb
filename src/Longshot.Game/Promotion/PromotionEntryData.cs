namespace Longshot.Game.Promotion;

/// <summary>One checked element of a promotion document's "AdContent".</summary>
public sealed record PromotionEntryData(string GameName, string TextureName, string PackageId, int Weight);
