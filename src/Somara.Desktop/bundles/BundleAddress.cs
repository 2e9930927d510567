namespace Somara.Desktop.Bundles;

/// <summary>What a bundle address asks for: an http(s) download, or a copy of a local file.</summary>
public sealed record BundleAddress(Uri? Web, string? FilePath)
{
    /// <summary>
    /// http and https addresses are fetched; "file:" addresses are copied, a relative path ("file:assets/bundles/x.zip")
    /// taken from <paramref name="programFolder"/>. A file must lie inside the program folder: an address from the
    /// remote settings must not make the game read anywhere else. Null, with the reason, for anything else.
    /// </summary>
    public static BundleAddress? Parse(string address, string programFolder, out string error)
    {
        error = "";
        var text = address?.Trim() ?? "";
        if (text.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            var rest = text["file:".Length..];
            string path;
            if (rest.StartsWith("//"))
            {
                if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || !uri.IsFile || !string.IsNullOrEmpty(uri.Host))
                {
                    error = $"\"{address}\" is not a local file address";
                    return null;
                }
                path = uri.LocalPath;
            }
            else path = Uri.UnescapeDataString(rest);
            if (path.Length == 0)
            {
                error = $"\"{address}\" names no file";
                return null;
            }
            var root = Path.GetFullPath(programFolder);
            var full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(root, path));
            if (!full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                error = $"\"{address}\" is outside the program folder";
                return null;
            }
            return new BundleAddress(null, full);
        }
        if (Uri.TryCreate(text, UriKind.Absolute, out var web) && (web.Scheme == Uri.UriSchemeHttp || web.Scheme == Uri.UriSchemeHttps))
            return new BundleAddress(web, null);
        error = $"\"{address}\" is neither an http(s) nor a file: address";
        return null;
    }
}
