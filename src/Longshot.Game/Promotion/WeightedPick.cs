using System.Globalization;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Randomness;

namespace Longshot.Game.Promotion;

/// <summary>
/// The weighted draw of the promotion screens: r is drawn from 1 to the sum of every weight, and the first entry,
/// among the first <c>walked</c>, whose running sum reaches r is picked; -1 when none of them does.
/// </summary>
public static class WeightedPick
{
    /// <summary>How many entries of a list the highly-recommended draw looks at.</summary>
    public const int HighlyWalked = 8;

    public static int Index<T>(IReadOnlyList<T> items, Func<T, int> weight, int walked = int.MaxValue)
    {
        long total = 0;
        foreach (var item in items) total += Math.Max(0, weight(item));
        if (total <= 0 || total >= int.MaxValue) return -1;
        int r = GameRandom.Range(1, (int)total + 1);
        Log.Info("random    " + r.ToString(CultureInfo.InvariantCulture) + "     totalNum  " + total.ToString(CultureInfo.InvariantCulture));
        long running = 0;
        for (int i = 0; i < items.Count && i < walked; i++)
        {
            running += Math.Max(0, weight(items[i]));
            if (running >= r) return i;
        }
        return -1;
    }
}
