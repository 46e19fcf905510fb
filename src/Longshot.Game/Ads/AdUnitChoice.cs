namespace Longshot.Game.Ads;

/// <summary>The ad-unit ids of one format: the one asked for first, the one tried after a failure, and the usual one.</summary>
public sealed record AdUnitChoice(string Current, string Fallback, string Primary);
