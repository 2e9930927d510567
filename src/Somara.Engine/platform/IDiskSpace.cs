namespace Somara.Engine.Platform;

/// <summary>Free space on the drive that holds the data folder.</summary>
public interface IDiskSpace
{
    /// <summary>Free bytes, or null when the drive cannot be asked.</summary>
    long? FreeBytes();
}
