/*
 * Names the way a slider's value grows from Min to Max.
 */
namespace Somara.Engine.Ui;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
