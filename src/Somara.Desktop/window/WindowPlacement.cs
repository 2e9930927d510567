namespace Somara.Desktop.Window;

/// <summary>The window's size and, when known, its position on the desktop.</summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null)
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;
    public const int MIN_SIZE = 180;
    public const int MAX_SIZE = 16384;

    public static WindowPlacement Default => new(DEFAULT_WIDTH, DEFAULT_HEIGHT);

    public bool HasSaneSize => Width is >= MIN_SIZE and <= MAX_SIZE && Height is >= MIN_SIZE and <= MAX_SIZE;
}
