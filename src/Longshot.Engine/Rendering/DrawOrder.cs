namespace Longshot.Engine.Rendering;

/// <summary>
/// The order a camera draws in: by render queue; opaque draws near to far (hidden pixels fail the depth test
/// early), transparent ones far to near so they blend over what lies behind them. Each draw gets one 64-bit key
/// so sorting compares numbers rather than whole draw items.
/// </summary>
internal static class DrawOrder
{
    private const int MaxQueue = 0x7FFF;
    private const int IndexBits = 17;
    private const long IndexMask = (1L << IndexBits) - 1;

    /// <summary>
    /// Queue in bits 48-62, distance in bits 17-47 (a non-negative float's bits rise with its value; reversed for
    /// transparent queues), and the item's place in the list below, so equal draws keep a fixed order.
    /// </summary>
    public static long Key(in DrawItem item, int index)
    {
        long queue = Math.Clamp(item.Queue, 0, MaxQueue);
        uint distance = (uint)BitConverter.SingleToInt32Bits(MathF.Max(item.Distance, 0f)) & 0x7FFFFFFFu;
        if (item.Queue >= Material.TransparentQueueStart) distance = 0x7FFFFFFFu - distance;
        return (queue << 48) | ((long)distance << IndexBits) | (index & IndexMask);
    }
}
