using System.Text.Json;
using Somara.Engine.Platform;

namespace Somara.Desktop.Bundles;

/// <summary>
/// The remote settings of the desktop: "remote-settings.json" in the data folder, one object of text values
/// ({"cyborg_and_url": "https://…"}). It is read once. Only a file that was read counts as ready: the game
/// stores whatever it reads while ready, so an absent or broken file must not wipe the addresses in force.
/// </summary>
public sealed class RemoteSettingsFile : IRemoteSettings
{
    public const string FILE_NAME = "remote-settings.json";
    private const long MAX_BYTES = 64 * 1024;

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public RemoteSettingsFile(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FILE_NAME);
        IsReady = Read();
    }

    public string Path { get; }
    public bool IsReady { get; }

    public string GetString(string key, string defaultValue) =>
        IsReady && key != null && values.TryGetValue(key, out var v) ? v : defaultValue;

    private bool Read()
    {
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
            {
                Logger.Log($"No {FILE_NAME}: the stored bundle addresses stay");
                return false;
            }
            if (info.Length > MAX_BYTES)
            {
                Logger.LogError($"{Path} is larger than {MAX_BYTES} bytes; ignored");
                return false;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(Path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Logger.LogError($"{Path} is not a JSON object of texts; ignored");
                return false;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String) values[property.Name] = property.Value.GetString()!;
                else Logger.LogError($"{Path}: \"{property.Name}\" is not a text; skipped");
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Logger.LogError($"{Path} cannot be read: {ex.Message}; ignored");
            return false;
        }
    }
}
