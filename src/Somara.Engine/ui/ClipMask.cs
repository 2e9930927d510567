namespace Somara.Engine.Ui;

/// <summary>Children are drawn and hit only inside this node's rectangle.</summary>
public sealed class ClipMask : UiComponent
{
}
