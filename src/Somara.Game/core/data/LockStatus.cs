/*
 * Lock state a catalogue entry starts with, matched by integer value against models.json.
 */
namespace Somara.Game.Core.Data;

public enum LockStatus
{
    Locked = 0,
    Unlocked = 1,
}
