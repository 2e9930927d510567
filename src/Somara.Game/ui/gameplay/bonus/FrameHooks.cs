namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>Joins and leaves the controller's per-frame lists, never twice with the same handler.</summary>
public static class FrameHooks
{
    public static void Subscribe(List<Action>? list, Action handler)
    {
        if (list == null) return;
        list.Remove(handler);
        list.Add(handler);
    }

    public static void Unsubscribe(List<Action>? list, Action handler) => list?.Remove(handler);
}
