using System.Net;
using Somara.Game.Config;

namespace Somara.Game.Features.Settings;

/// <summary>The support mail as a "mailto:" address: recipient, subject and body each escaped on their own.</summary>
public static class SupportMailAddress
{
    public static string Build(string message) =>
        Build(Constants.SUPPORT_MAIL, Constants.APPLICATION_NAME + Constants.MAIL_SUBJECT, message);

    public static string Build(string recipient, string subject, string message) =>
        "mailto:" + EscapeRecipient(recipient) + "?subject=" + Escape(subject) + "&body=" + Escape(NormaliseLineBreaks(message));

    /// <summary>Standard URL escaping with spaces as "%20" (mail clients would show a "+" literally).</summary>
    public static string Escape(string? text) => WebUtility.UrlEncode(text ?? "").Replace("+", "%20");

    // The "@" between the mailbox and the domain stays as it is: escaped, mail clients (and our opener's
    // check) no longer see an address in it. Each side is escaped on its own.
    public static string EscapeRecipient(string? recipient)
    {
        var text = recipient ?? "";
        int at = text.LastIndexOf('@');
        return at < 0 ? Escape(text) : Escape(text[..at]) + "@" + Escape(text[(at + 1)..]);
    }

    // mail addresses carry line breaks as CRLF; a lone CR or LF from the text field becomes one
    private static string NormaliseLineBreaks(string? text) =>
        (text ?? "").Replace("\r\n", "\n").Replace('\r', '\n').Replace("\n", "\r\n");
}
