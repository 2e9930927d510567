using Somara.Engine.Platform;

namespace Somara.Desktop.Platform;

/// <summary>The desktop's language from the locale variables (LC_ALL, then LC_MESSAGES, then LANG), as a culture name.</summary>
public sealed class EnvironmentLanguage : IPlatformLanguage
{
    private readonly Func<string, string?> m_environment;

    public EnvironmentLanguage() : this(Environment.GetEnvironmentVariable) { }

    public EnvironmentLanguage(Func<string, string?> environment) => m_environment = environment;

    public string CultureName
    {
        get
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = m_environment(name);
                if (string.IsNullOrWhiteSpace(value)) continue;
                // "zh_CN.UTF-8" → "zh-CN"; "C" and "POSIX" carry no language
                var locale = value.Split('.', '@')[0].Replace('_', '-');
                if (locale is "C" or "POSIX" || locale.Length < 2) return "en";
                return locale;
            }
            return "en";
        }
    }
}
