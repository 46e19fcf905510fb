namespace Longshot.Game.Windows.Shop;

/// <summary>
/// Which weapon the shop's arrows turn to. Both go round the ends of the list, and the third place of the shop's
/// order is stepped over: its weapon is not on sale.
/// </summary>
public static class ShopPaging
{
    public const int SkippedPosition = 2;

    public static int Next(int index, int count)
    {
        int next = index + 1;
        if (next >= count) return 0;
        if (next == SkippedPosition) next = SkippedPosition + 1;
        // A list that ends at the skipped place starts again.
        return next < count ? next : 0;
    }

    public static int Previous(int index, int count)
    {
        int previous = index - 1;
        if (previous < 0) previous = count - 1;
        if (previous == SkippedPosition) previous = SkippedPosition - 1;
        return previous;
    }
}
