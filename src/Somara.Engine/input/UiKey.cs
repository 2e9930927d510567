/*
 * Key values for UI input; Escape is zero, so default(UiKey) equals Escape.
 */
namespace Somara.Engine.Input;

public enum UiKey
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}
