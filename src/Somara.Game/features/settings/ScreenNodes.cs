using UIScreenManager;

namespace Somara.Game.Features.Settings;

/// <summary>Takes a destroyed screen's nodes out of the canvas, with the tweens still running on them.</summary>
internal static class ScreenNodes
{
    public static void Release(BaseScreen screen)
    {
        if (screen.Tweens is { } tweens)
        {
            tweens.Cancel(screen.contextObject);
            foreach (var node in screen.contextObject.Descendants()) tweens.Cancel(node);
        }
        screen.contextObject.RemoveFromParent();
    }
}
