using System.Globalization;

namespace Somara.Game.Features.Settings;

/// <summary>Whether a support message may be sent, and the text telling the player why not.</summary>
public static class SupportMailValidation
{
    public const int MIN_MESSAGE_LENGTH = 10;
    public const string TOO_SHORT_KEY = "support_validation_1";
    public const string EMPTY_KEY = "support_validation_2";

    /// <summary>The validation text (with its line break), or "" when the message can go.</summary>
    public static string Validate(string? message)
    {
        var length = Length(message);
        if (length == 0) return SettingsTexts.Get(EMPTY_KEY) + "\n";
        if (length < MIN_MESSAGE_LENGTH) return SettingsTexts.Get(TOO_SHORT_KEY) + "\n";
        return "";
    }

    // characters as the player sees them, so an emoji or a combined accent counts once
    public static int Length(string? message) =>
        string.IsNullOrEmpty(message) ? 0 : new StringInfo(message).LengthInTextElements;
}
