using System.Collections.Frozen;

namespace Longshot.Engine.Mathematics;

/// <summary>
/// The colour names rich text and data files accept, case-insensitive. The values are the usual web
/// ones, so "green" is the darker #008000 and "lime" is full green, as players of the genre expect.
/// </summary>
public static class NamedColors
{
    private static readonly FrozenDictionary<string, Color32> Table = new Dictionary<string, Color32>
    {
        ["white"] = Hex(0xFFFFFF),
        ["black"] = Hex(0x000000),
        ["red"] = Hex(0xFF0000),
        ["green"] = Hex(0x008000),
        ["blue"] = Hex(0x0000FF),
        ["yellow"] = Hex(0xFFFF00),
        ["cyan"] = Hex(0x00FFFF),
        ["aqua"] = Hex(0x00FFFF),
        ["magenta"] = Hex(0xFF00FF),
        ["fuchsia"] = Hex(0xFF00FF),
        ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080),
        ["silver"] = Hex(0xC0C0C0),
        ["orange"] = Hex(0xFFA500),
        ["purple"] = Hex(0x800080),
        ["brown"] = Hex(0xA52A2A),
        ["lime"] = Hex(0x00FF00),
        ["maroon"] = Hex(0x800000),
        ["navy"] = Hex(0x000080),
        ["olive"] = Hex(0x808000),
        ["teal"] = Hex(0x008080),
        ["darkblue"] = Hex(0x0000A0),
        ["lightblue"] = Hex(0xADD8E6),
        ["pink"] = Hex(0xFFC0CB),
        ["gold"] = Hex(0xFFD700),
        ["clear"] = new Color32(0, 0, 0, 0),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    private static readonly FrozenDictionary<string, Color32>.AlternateLookup<ReadOnlySpan<char>> SpanLookup =
        Table.GetAlternateLookup<ReadOnlySpan<char>>();

    public static bool TryGet(ReadOnlySpan<char> name, out Color color)
    {
        if (SpanLookup.TryGetValue(name, out var bytes))
        {
            color = bytes;
            return true;
        }
        color = Color.Clear;
        return false;
    }

    private static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
