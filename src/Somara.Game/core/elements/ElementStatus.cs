namespace Somara.Game.Core.Elements;

/// <summary>Life of an element; stored as its integer value.</summary>
public enum ElementStatus
{
    Locked = 0,
    Unlocked = 1,
    Completed = 2,
    LockedAndNeedToActivate = 3,
}
