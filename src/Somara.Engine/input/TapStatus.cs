/*
 * Outcomes of a scripted tap; Ok is zero, so default(TapResult) counts as Ok.
 */
namespace Somara.Engine.Input;

public enum TapStatus
{
    Ok,
    NotFound,
    NotUnique,
    NotActiveInHierarchy,
    NotInteractable,
    InputOff,
}
