using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Ui.Gameplay.Tutorial;

/// <summary>
/// Where the pointing hand goes so all of it stays on the screen: its fingertip at the target's centre,
/// moved inside the target when the hand would hang over the screen's edge there.
/// </summary>
public static class HandPlacement
{
    /// <summary>The fingertip point and the hand's form for a target; the form asked for, unless it cannot fit.</summary>
    public static (float X, float Y, bool Right) At(CanvasRect target, bool right, float screenWidth)
    {
        var width = UIEffects.HAND_SIZE.X;
        var centre = target.Center;
        // the right hand reaches right from its fingertip, the left one left
        if (!right && centre.X + 1f - width < 0f) right = true;
        var x = right
            ? Math.Max(target.X, Math.Min(centre.X, screenWidth - width + 1f))
            : Math.Min(target.Right, Math.Max(centre.X, width - 1f));
        return (x, centre.Y, right);
    }
}
