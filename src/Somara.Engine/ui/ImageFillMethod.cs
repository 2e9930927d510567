/*
 * Selects how an Image's fill spreads; None, the zero value, is its default.
 */
namespace Somara.Engine.Ui;

public enum ImageFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
