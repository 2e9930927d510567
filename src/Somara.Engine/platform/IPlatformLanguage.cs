namespace Somara.Engine.Platform;

/// <summary>The language the player set for the desktop.</summary>
public interface IPlatformLanguage
{
    /// <summary>A culture name such as "en-GB", "zh-CN" or "zh-Hant"; "en" when unknown.</summary>
    string CultureName { get; }
}
