/*
 * Holds edge insets, which LayoutGroup takes off its rectangle before placing children.
 */
namespace Somara.Engine.Ui;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}
