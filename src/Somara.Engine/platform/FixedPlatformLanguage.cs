/*
 * Reports the culture name last set, without asking the desktop; "en" by default.
 */
namespace Somara.Engine.Platform;

public sealed class FixedPlatformLanguage : IPlatformLanguage
{
    public FixedPlatformLanguage(string cultureName = "en") => CultureName = cultureName;

    public string CultureName { get; set; }
}
