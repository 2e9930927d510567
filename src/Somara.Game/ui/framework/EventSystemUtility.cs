using Somara.Engine.Input;
using Somara.Engine.Platform;

namespace UIScreenManager;

/// <summary>Switches all UI input off and on as a whole (transitions, popups closing, the unlock banner).</summary>
public static class EventSystemUtility
{
    private static readonly List<InputDispatcher> s_dispatchers = new();
    private static InputDispatcher? s_current;
    private static bool s_warned;

    /// <summary>The dispatcher that SetActiveInput switches; the first one registered unless set.</summary>
    public static InputDispatcher? Current
    {
        get => s_current ??= s_dispatchers.FirstOrDefault();
        set
        {
            s_current = value;
            if (value != null && !s_dispatchers.Contains(value)) s_dispatchers.Add(value);
        }
    }

    /// <summary>The host (or a test) registers each dispatcher it makes.</summary>
    public static void Register(InputDispatcher dispatcher)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        if (!s_dispatchers.Contains(dispatcher)) s_dispatchers.Add(dispatcher);
    }

    /// <summary>Forgets every dispatcher (its UI tree is gone).</summary>
    public static void Reset()
    {
        s_dispatchers.Clear();
        s_current = null;
        s_warned = false;
    }

    public static bool IsInputActive => s_current?.Enabled ?? s_dispatchers.Any(d => d.Enabled);

    public static void SetActiveInput(bool active)
    {
        s_current ??= s_dispatchers.FirstOrDefault();
        if (s_current != null)
        {
            s_current.Enabled = active;
            return;
        }
        if (!s_warned)
        {
            s_warned = true;
            Logger.Log("EventSystemUtility: no input dispatcher is registered; input cannot be switched.");
        }
    }
}
