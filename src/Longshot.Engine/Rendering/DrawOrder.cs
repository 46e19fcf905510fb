namespace Longshot.Engine.Rendering;

/// <summary>
/// The order a camera draws in: by render queue; opaque draws near to far (hidden pixels fail the depth test
/// early), transparent ones far to near so they blend over what lies behind them.
/// </summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0) return byQueue;
        int byDistance = a.Queue >= Material.TransparentQueueStart
            ? b.Distance.CompareTo(a.Distance)
            : a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Material.Id.CompareTo(b.Material.Id);
    }
}
