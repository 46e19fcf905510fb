using System.Text.RegularExpressions;

namespace Longshot.Game.Promotion;

/// <summary>The rule for icon file names read from promotion data: a plain name, never a path.</summary>
public static partial class PromotionNames
{
    /// <summary>The length of the extension an icon name ends with (".png").</summary>
    public const int ExtensionLength = 4;

    /// <summary>
    /// Whether <paramref name="name"/> is a plain picture file name: letters, digits, '_', '-' and inner dots, no
    /// separators, no "..", no drive, ending with ".png" or ".jpg".
    /// </summary>
    public static bool IsPlainTextureName(string? name) =>
        name is { Length: > ExtensionLength and <= 64 } && !name.Contains("..", StringComparison.Ordinal) && PlainName().IsMatch(name);

    /// <summary>The name without its extension: the name of the icon among the shipped pictures.</summary>
    public static string Stem(string textureName) =>
        textureName.Length > ExtensionLength ? textureName[..^ExtensionLength] : "";

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_\-.]*\.(png|jpg)$", RegexOptions.IgnoreCase)]
    private static partial Regex PlainName();
}
