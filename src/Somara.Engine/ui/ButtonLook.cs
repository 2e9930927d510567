using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>Tints a button multiplies onto its image in each state.</summary>
public readonly record struct ButtonLook(Color4 Normal, Color4 Pressed, Color4 Disabled)
{
    public static ButtonLook Default => new(Color4.White, new Color4(0.78f, 0.78f, 0.78f), new Color4(0.78f, 0.78f, 0.78f, 0.5f));
}
