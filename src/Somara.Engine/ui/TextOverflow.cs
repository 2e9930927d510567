namespace Somara.Engine.Ui;

public enum TextOverflow
{
    /// <summary>Lines past the rectangle are still drawn.</summary>
    Overflow,
    /// <summary>Lines that do not fit the rectangle's height are dropped.</summary>
    Truncate,
    /// <summary>Like truncate, and the last kept line ends in "…".</summary>
    Ellipsis,
}
