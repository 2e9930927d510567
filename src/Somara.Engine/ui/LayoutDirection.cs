/*
 * Selects the axis a LayoutGroup stacks along; Vertical, the zero value, is its default.
 */
namespace Somara.Engine.Ui;

public enum LayoutDirection
{
    Vertical,
    Horizontal,
}
