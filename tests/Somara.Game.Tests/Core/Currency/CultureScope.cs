/*
 * Keeps both current cultures in field initialisers, which run before the constructor body
 * replaces them, and restores them in Dispose; hold it in a using statement so that a failing
 * assertion cannot leave the culture changed.
 */
using System.Globalization;

namespace Somara.Game.Tests.Core.Currency;

/// <summary>Sets the current culture for one test and puts the previous one back.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo m_uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        var culture = name.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_culture;
        CultureInfo.CurrentUICulture = m_uiCulture;
    }
}
