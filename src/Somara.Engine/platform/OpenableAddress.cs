namespace Somara.Engine.Platform;

/// <summary>
/// Which addresses the game may hand to the desktop's opener: absolute http, https and mailto only.
/// Anything else (file:, a bare path, a program name, control characters) could make the opener run or
/// reveal something local.
/// </summary>
public static class OpenableAddress
{
    private static readonly string[] Schemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    public static bool IsAllowed(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Length > 8192) return false;
        if (address.Any(char.IsControl) || address.StartsWith('-')) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (!Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        return uri.Scheme == Uri.UriSchemeMailto || !string.IsNullOrEmpty(uri.Host);
    }
}
