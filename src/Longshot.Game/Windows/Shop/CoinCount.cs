namespace Longshot.Game.Windows.Shop;

/// <summary>
/// The steps of a coin counter running from one balance to another: a rise takes at most the given number of
/// frames; a fall moves by the same rounded-up step, which for small falls is one coin a frame.
/// </summary>
public static class CoinCount
{
    public static int Step(int to, int from, int frames)
    {
        // Rounded up in single precision, so a fall rounds toward zero.
        int step = (int)MathF.Ceiling((to - from) / (float)frames);
        return step == 0 && to != from ? -1 : step;
    }

    /// <summary>The value after one step from <paramref name="from"/>, never past <paramref name="to"/>.</summary>
    public static int Advance(int from, int to, int step) => Math.Abs(to - from) >= Math.Abs(step) ? from + step : to;
}
