using System.Net;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Rate;

/// <summary>The feedback mail's link: the address, subject and body each escaped as one URL component.</summary>
public static class FeedbackMail
{
    public const string Subject = "My Subject";

    /// <summary>A new mail to <see cref="GameConfig.emailUrl"/> with the fixed subject and <paramref name="body"/>.</summary>
    public static string Link(string body) =>
        "mailto:" + Escape(GameConfig.emailUrl) + "?subject=" + Escape(Subject) + "&body=" + Escape(body);

    /// <summary>
    /// Form-encodes <paramref name="component"/> (reserved characters become %XX), with spaces as "%20": mail
    /// programs show a form's "+" as it stands.
    /// </summary>
    public static string Escape(string component) => WebUtility.UrlEncode(component).Replace("+", "%20", StringComparison.Ordinal);
}
