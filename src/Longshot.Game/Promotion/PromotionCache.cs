using System.Text;
using Longshot.Engine.App;
using Longshot.Engine.Art;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Promotion;

/// <summary>
/// The promotion's files under <c>&lt;data&gt;/Cache</c>: the two JSON documents in "JsonData" and icons in
/// "Texture/Common" and "Texture/Highly". The game writes only the two documents, each capped in size, so the
/// folder cannot grow without bound; icons are only read, and only under plain names.
/// </summary>
public static class PromotionCache
{
    public const long MaxIconBytes = 1024 * 1024;

    /// <summary>The cache path: the data folder followed by "/Cache".</summary>
    public static string CachePath => Application.PersistentDataPath + "/Cache";

    /// <summary>The JSON cache folder.</summary>
    public static string JsonFolder => CachePath + "/JsonData";

    public static string IconFolder(PromotionType kind) => CachePath + (kind == PromotionType.Highly ? "/Texture/Highly/" : "/Texture/Common/");

    /// <summary>The text of a cached document, or null when it cannot be read (logged).</summary>
    public static string? ReadText(string path)
    {
        try
        {
            if (new FileInfo(path).Length > PromotionDocumentReader.MaxDocumentChars)
            {
                Log.Error($"{path} is larger than a promotion text may be; it is not read");
                return null;
            }
            return File.ReadAllText(path, Encoding.ASCII);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read {path}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Writes a document as ASCII; false (logged) when it is too large or the disk refuses.</summary>
    public static bool WriteText(string path, string text)
    {
        if (text.Length > PromotionDocumentReader.MaxDocumentChars)
        {
            Log.Error($"a promotion text of {text.Length} characters is not stored (at most {PromotionDocumentReader.MaxDocumentChars})");
            return false;
        }
        try
        {
            File.WriteAllBytes(path, Encoding.ASCII.GetBytes(text));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The cached icon <paramref name="textureName"/> of <paramref name="kind"/>, or null when there is none.</summary>
    public static Texture2D? ReadIcon(PromotionType kind, string textureName)
    {
        if (!PromotionNames.IsPlainTextureName(textureName)) return null;
        var path = IconFolder(kind) + textureName;
        var file = new FileInfo(path);
        if (!file.Exists) return null;
        if (file.Length > MaxIconBytes)
        {
            Log.Error($"{path} is larger than {MaxIconBytes} bytes; it is not used");
            return null;
        }
        var image = PixelImage.LoadPng(path);
        return image is null ? null : Texture2D.FromImage(image, PromotionNames.Stem(textureName));
    }

    /// <summary>Makes <paramref name="folder"/> if it is missing; false (logged) when it cannot be made.</summary>
    public static bool EnsureFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot create {folder}: {ex.Message}");
            return false;
        }
    }
}
