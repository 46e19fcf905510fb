using System.Text.RegularExpressions;

namespace Longshot.Engine.App;

/// <summary>
/// Decides which URLs the game may open: web pages (http, https), mail drafts (mailto) and app store pages
/// (market, turned into the store's web page since a desktop has no store app). Everything else is refused,
/// so data that reaches <see cref="AppEnvironment.OpenUrl"/> can never start a program or open a local file.
/// </summary>
public static partial class UrlPolicy
{
    private const int MaxLength = 8192;
    private const int MaxPackageNameLength = 255;
    private const string StoreSite = "https://play.google.com/store/";

    /// <summary>The target to hand to the opener, or false with the reason for refusing.</summary>
    public static bool TryResolve(string? url, out string target, out string refusal)
    {
        var verdict = Check(url?.Trim());
        target = verdict.Target;
        refusal = verdict.Refusal;
        return verdict.Allowed;
    }

    /// <summary>Whether <paramref name="value"/> looks like an app's package name ("com.example.game").</summary>
    public static bool IsPackageName(string? value) => value is { Length: > 0 and <= MaxPackageNameLength } && PackageName().IsMatch(value);

    /// <summary>The URL as it may be written to the log: control characters replaced, length capped.</summary>
    public static string ForLog(string? url)
    {
        if (url is null) return "(null)";
        var printable = new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return printable.Length <= 200 ? printable : printable[..200] + "…";
    }

    private static Verdict Check(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "empty URL";
        if (url.Length > MaxLength) return "URL too long";
        if (url.Any(char.IsControl)) return "control characters in URL";
        int colon = url.IndexOf(':');
        if (colon <= 0) return "no scheme";
        var rest = url[(colon + 1)..];
        return url[..colon].ToLowerInvariant() switch
        {
            "http" or "https" => Web(url),
            "mailto" => Mail(rest),
            "market" => Store(rest),
            var scheme => (Verdict)$"scheme '{scheme}' is not allowed",
        };
    }

    private static Verdict Web(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Host.Length == 0) return "malformed web address";
        return Verdict.Allow(uri.AbsoluteUri);
    }

    // Parsed by hand: mail links often escape the '@' of the address, which System.Uri rejects.
    private static Verdict Mail(string rest)
    {
        int query = rest.IndexOf('?');
        var recipients = query < 0 ? rest : rest[..query];
        var address = Uri.UnescapeDataString(recipients);
        int at = address.IndexOf('@');
        if (at <= 0 || at == address.Length - 1) return "mail link without an address";
        var escaped = rest.Replace(" ", "%20");
        if (!SafeQueryText().IsMatch(escaped)) return "malformed mail link";
        return Verdict.Allow("mailto:" + escaped);
    }

    private static Verdict Store(string rest)
    {
        if (!rest.StartsWith("//", StringComparison.Ordinal)) return "malformed store link";
        int query = rest.IndexOf('?');
        if (query < 0) return "store link without a query";
        var page = rest[2..query].TrimEnd('/').ToLowerInvariant();
        var parameters = rest[(query + 1)..];
        if (!SafeQueryText().IsMatch(parameters)) return "malformed store link";
        var (path, required) = page switch
        {
            "details" => ("apps/details", "id"),
            "dev" => ("apps/dev", "id"),
            "search" => ("search", "q"),
            _ => ("", ""),
        };
        if (path.Length == 0) return $"store page '{page}' is not allowed";
        var value = QueryValue(parameters, required);
        if (string.IsNullOrEmpty(value)) return $"store link without '{required}'";
        if (page == "details" && !IsPackageName(value)) return "store link with a malformed package name";
        return Verdict.Allow($"{StoreSite}{path}?{parameters}");
    }

    private static string? QueryValue(string parameters, string name)
    {
        foreach (var pair in parameters.Split('&'))
        {
            int equals = pair.IndexOf('=');
            if (equals > 0 && pair[..equals] == name) return Uri.UnescapeDataString(pair[(equals + 1)..]);
        }
        return null;
    }

    // A refusal converts from its reason, so each check can simply return the reason.
    private readonly record struct Verdict(string Target, string Refusal)
    {
        public bool Allowed => Refusal.Length == 0;

        public static Verdict Allow(string target) => new(target, "");

        public static implicit operator Verdict(string refusal) => new("", refusal);
    }

    // Characters a query may hold unescaped, plus percent escapes.
    [GeneratedRegex(@"^([A-Za-z0-9\-._~!$&'()*+,;=:@/?]|%[0-9A-Fa-f]{2})*$")]
    private static partial Regex SafeQueryText();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_]+)*$")]
    private static partial Regex PackageName();
}
