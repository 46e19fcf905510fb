using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Game.Content.Maps.Construction;

namespace Longshot.Game.Content.Maps.Props;

/// <summary>
/// A ship-to-shore gantry crane on its quay rails, tagged "Iron": four legs braced by a portal beam, an A-frame
/// on top, and the boom reaching out over the water (+z) with its stays, trolley and hanging spreader; the
/// machinery house and counterweight sit on the landward end.
/// </summary>
internal static class QuayCraneBuilder
{
    private const float Gauge = 16f;   // between the rails, along z
    private const float Portal = 12f;  // between the legs along the quay, along x
    private const float BoomHeight = 30f;
    private const float Apex = 44f;
    private const float Reach = 42f;
    private const float BackReach = 22f;

    private static readonly Color32 Cable = Tint.Hex(0x2A2C2E);

    public static GameObject Create(Transform parent, string name, Vector3 position, float yaw, Color32 paint)
    {
        var p = MapPalette.Current;
        var piece = new PieceBuilder(name);
        const string Iron = SceneTags.Iron;
        var dark = Tint.Shade(paint, 0.75f);

        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                var foot = new Vector3(sx * Portal * 0.5f, 0f, sz * Gauge * 0.5f);
                piece.Box(p.Metal, foot + new Vector3(0f, BoomHeight * 0.5f, 0f), new Vector3(1.2f, BoomHeight, 1.2f), paint, Solidity.Solid, Iron);
                piece.Box(p.Metal, foot + new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 3.4f), dark, Solidity.Solid, Iron);
            }
            // Along each side: the sill beam over the rails and a diagonal brace.
            piece.Box(p.Metal, new Vector3(sx * Portal * 0.5f, 12f, 0f), new Vector3(1f, 1.4f, Gauge), paint, Solidity.Solid, Iron);
            piece.Box(p.Metal, new Vector3(sx * Portal * 0.5f, 21f, 0f), new Vector3(0.5f, 0.5f, MathF.Sqrt(Gauge * Gauge + 17f * 17f)),
                new Vector3(MathF.Atan2(17f, Gauge) * MathUtil.Rad2Deg, 0f, 0f), paint, Solidity.Decoration, Iron);
        }
        // The portal beams across, and the boom girders.
        for (int sz = -1; sz <= 1; sz += 2)
        {
            piece.Box(p.Metal, new Vector3(0f, 12f, sz * Gauge * 0.5f), new Vector3(Portal, 1.4f, 1f), paint, Solidity.Solid, Iron);
        }
        float boomLength = Reach + BackReach;
        float boomMiddle = (Reach - BackReach) * 0.5f;
        for (int sx = -1; sx <= 1; sx += 2)
        {
            piece.Box(p.Metal, new Vector3(sx * 2.2f, BoomHeight + 0.9f, boomMiddle), new Vector3(0.9f, 1.8f, boomLength), paint, Solidity.Solid, Iron);
        }
        piece.Box(p.Metal, new Vector3(0f, BoomHeight + 0.2f, 0f), new Vector3(Portal + 1.2f, 1.2f, 1.4f), paint, Solidity.Decoration, Iron);

        // The A-frame and its stays to the boom's ends.
        for (int sx = -1; sx <= 1; sx += 2)
        {
            Strut(piece, new Vector3(sx * Portal * 0.5f, BoomHeight, -Gauge * 0.5f), new Vector3(sx * 1.2f, Apex, 0f), 0.8f, paint);
            Strut(piece, new Vector3(sx * Portal * 0.5f, BoomHeight, Gauge * 0.5f), new Vector3(sx * 1.2f, Apex, 0f), 0.8f, paint);
            Strut(piece, new Vector3(sx * 1.2f, Apex, 0f), new Vector3(sx * 2.2f, BoomHeight + 1.8f, Reach), 0.25f, dark);
            Strut(piece, new Vector3(sx * 1.2f, Apex, 0f), new Vector3(sx * 2.2f, BoomHeight + 1.8f, Reach * 0.55f), 0.25f, dark);
            Strut(piece, new Vector3(sx * 1.2f, Apex, 0f), new Vector3(sx * 2.2f, BoomHeight + 1.8f, -BackReach), 0.25f, dark);
        }
        piece.Box(p.Painted, new Vector3(0f, Apex + 0.4f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Tint.Hex(0xFF5A3A), Solidity.Decoration);

        // Machinery house and counterweight on the landward end.
        piece.Box(p.Metal, new Vector3(0f, BoomHeight + 3.3f, -BackReach + 6f), new Vector3(6f, 3f, 8f), Tint.Hex(0xD8DAD6), Solidity.Solid, Iron);
        piece.Box(p.Concrete, new Vector3(0f, BoomHeight - 1f, -BackReach + 2f), new Vector3(5f, 2.6f, 3f), Tint.Hex(0x6E706E), Solidity.Solid);

        // Trolley with the driver's cab under it, and the spreader on its cables.
        float trolley = Reach * 0.62f;
        piece.Box(p.Metal, new Vector3(0f, BoomHeight + 2.1f, trolley), new Vector3(5f, 1f, 3f), dark, Solidity.Decoration, Iron);
        piece.Box(p.Metal, new Vector3(3.2f, BoomHeight - 1.4f, trolley - 1f), new Vector3(2f, 2.2f, 2.4f), Tint.Hex(0xD8DAD6), Solidity.Solid, Iron);
        piece.Box(p.Painted, new Vector3(3.2f, BoomHeight - 1.2f, trolley + 0.21f), new Vector3(1.7f, 1.2f, 0.02f), Tint.Hex(0x2C3A44), Solidity.Decoration);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            piece.Box(p.Painted, new Vector3(sx * 1.2f, BoomHeight - 7f, trolley), new Vector3(0.06f, 14f, 0.06f), Cable, Solidity.Decoration);
        }
        piece.Box(p.Metal, new Vector3(0f, BoomHeight - 14.3f, trolley), new Vector3(2.6f, 0.6f, 6f), Tint.Hex(0xD9A520), Solidity.Solid, Iron);
        return piece.Create(parent, position, yaw);
    }

    /// <summary>A straight beam from <paramref name="from"/> to <paramref name="to"/> (decoration: it is high above everyone).</summary>
    public static void Strut(PieceBuilder piece, Vector3 from, Vector3 to, float thickness, Color32 tint)
    {
        var run = to - from;
        float length = run.Length();
        float yaw = MathF.Atan2(run.X, run.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Asin(run.Y / length) * MathUtil.Rad2Deg;
        piece.Box(MapPalette.Current.Metal, (from + to) * 0.5f, new Vector3(thickness, thickness, length), new Vector3(pitch, yaw, 0f), tint,
            Solidity.Decoration, SceneTags.Iron);
    }
}
