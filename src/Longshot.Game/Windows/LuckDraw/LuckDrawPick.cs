using Longshot.Engine.Diagnostics;
using Longshot.Engine.Randomness;

namespace Longshot.Game.Windows.LuckDraw;

/// <summary>
/// The weighted pick of a spin's result. Items whose weapon the player owns already are left out, weight and
/// all, so they can never be won.
/// </summary>
public static class LuckDrawPick
{
    /// <summary>The <c>itemIndex</c> of the picked item; 0, with an error line, when nothing can be picked.</summary>
    public static int GetLuckDrawItemIndex(IReadOnlyList<LuckDrawItem> items, RandomSource random)
    {
        int total = 0;
        foreach (var item in items)
        {
            if (!item.IsOwnedWeapon) total += Math.Max(item.drawWeight, 0);
        }
        int r = total > 0 ? random.Range(0, total) : 0;
        int sum = 0;
        foreach (var item in items)
        {
            if (item.IsOwnedWeapon) continue;
            sum += Math.Max(item.drawWeight, 0);
            if (r >= sum) continue;
            if (item.itemIndex == -1) break;
            return item.itemIndex;
        }
        Log.Error("choose Index = -1 : middleWeight " + sum);
        return 0;
    }
}
