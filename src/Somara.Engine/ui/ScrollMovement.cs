namespace Somara.Engine.Ui;

public enum ScrollMovement
{
    /// <summary>Content can be pulled past its ends and springs back.</summary>
    Elastic,
    /// <summary>Content stops hard at its ends.</summary>
    Clamped,
}
