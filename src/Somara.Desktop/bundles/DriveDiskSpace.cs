using Somara.Engine.Platform;

namespace Somara.Desktop.Bundles;

/// <summary>Free space on the drive that holds the data folder (where the bundle cache lives).</summary>
public sealed class DriveDiskSpace : IDiskSpace
{
    private readonly string folder;

    public DriveDiskSpace(string dataFolder) => folder = Path.GetFullPath(dataFolder);

    public long? FreeBytes()
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Logger.LogError($"Free disk space of {folder} is unknown: {ex.Message}");
            return null;
        }
    }
}
