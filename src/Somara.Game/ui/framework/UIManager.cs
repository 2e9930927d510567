using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace UIScreenManager;

/// <summary>
/// The screen registry. Screens live for the scene; each is found by its concrete class.
/// The registry itself is static so any code can ask which screens are open.
/// </summary>
public sealed partial class UIManager : SceneSingleton<UIManager>
{
    private static BaseScreen[] m_baseScreens = Array.Empty<BaseScreen>();
    private static Dictionary<Type, BaseScreen> m_screenMapping = new();
    private static bool s_reportedMissing;

    public UIManager(UiNode root)
    {
        Root = root ?? throw new ArgumentNullException(nameof(root));
        Name = nameof(UIManager);
    }

    /// <summary>The node the screens sit under (usually the canvas's screen layer).</summary>
    public UiNode Root { get; }

    // the game scene is rebuilt after a prestige reset; its screens must not outlive it in the registry
    protected override bool KeepAcrossScenes => false;

    protected override void OnInstanceDestroy() => Forget();

    /// <summary>Builds the registry from the screens under the manager's node whose holders are active.</summary>
    public static void Init()
    {
        var manager = Instance;
        if (manager?.Scenes == null)
        {
            // asked every frame by some callers; once is enough to say so
            if (!s_reportedMissing) Logger.LogError("UIManager.Init: there is no UIManager in the scene; no screen is registered.");
            s_reportedMissing = true;
            m_baseScreens = Array.Empty<BaseScreen>();
            m_screenMapping = new Dictionary<Type, BaseScreen>();
            return;
        }
        var found = manager.Scenes.FindObjectsOfType<BaseScreen>()
            .Where(s => s.contextObject != null && IsUnder(s.contextObject, manager.Root) && HolderActive(s.contextObject, manager.Root))
            .OrderBy(s => DrawOrderIndex(manager.Root, s.contextObject))
            .ToArray();
        var mapping = new Dictionary<Type, BaseScreen>();
        foreach (var screen in found)
        {
            if (!mapping.TryAdd(screen.GetType(), screen))
                throw new InvalidOperationException($"Two screens of class {screen.GetType().Name} are registered; each screen class may exist once.");
        }
        m_baseScreens = found;
        m_screenMapping = mapping;
        s_reportedMissing = false;
    }

    /// <summary>The registered screen of class T.</summary>
    public static T GetScreen<T>() where T : BaseScreen
    {
        EnsureInit();
        if (m_screenMapping.TryGetValue(typeof(T), out var screen)) return (T)screen;
        Logger.LogError("No base screen found with key : " + typeof(T).Name);
        throw new KeyNotFoundException($"No screen of class {typeof(T).Name} is registered.");
    }

    /// <summary>True when a screen of class T is registered.</summary>
    public static bool HasScreen<T>() where T : BaseScreen
    {
        EnsureInit();
        return m_screenMapping.ContainsKey(typeof(T));
    }

    /// <summary>Every registered screen, in registry order.</summary>
    public static IReadOnlyList<BaseScreen> Screens
    {
        get
        {
            EnsureInit();
            return m_baseScreens;
        }
    }

    /// <summary>The classes of the screens shown now, in registry order.</summary>
    public static Type[] GetScreenActiveScreens()
    {
        EnsureInit();
        return m_screenMapping.Values.Where(s => s.IsScreenActive()).Select(s => s.GetType()).ToArray();
    }

    /// <summary>
    /// True at the first pair of active and excepted classes that differ. With the one excepted class every
    /// caller passes, that is "some other screen is shown".
    /// </summary>
    public static bool IsScreenActiveExcept(Type[] activeScreens, Type[] exceptScreens)
    {
        if (activeScreens == null || activeScreens.Length == 0) return false;
        foreach (var active in activeScreens)
            foreach (var except in exceptScreens ?? Array.Empty<Type>())
                if (active != except) return true;
        return false;
    }

    public static bool IsAnyScreenActiveExcept(params Type[] exceptScreens) =>
        IsScreenActiveExcept(GetScreenActiveScreens(), exceptScreens);

    /// <summary>Hides <typeparamref name="TCurrent"/>, then shows <typeparamref name="TNext"/> with the bundle; input is off meanwhile.</summary>
    public static void Switch<TCurrent, TNext>(DataBundle? dataBundle, Action? action)
        where TCurrent : BaseScreen where TNext : BaseScreen
    {
        EnsureInit();
        var current = GetScreen<TCurrent>();
        var next = GetScreen<TNext>();
        EventSystemUtility.SetActiveInput(false);
        current.PrepareForOutAnimation(null);
        current.RunScreenOutAnimation(null, () =>
        {
            next.PrepareForInAnimation(dataBundle);
            next.RunScreenInAnimation(null, () =>
            {
                EventSystemUtility.SetActiveInput(true);
                action?.Invoke();
            });
        });
    }

    /// <summary>True when the pointer is over a UI node that takes presses.</summary>
    public static bool IsPointerOverUIElement() => EventSystemUtility.Current?.IsPointerOverUi() ?? false;

    /// <summary>The nodes under the pointer that take presses, top-most first.</summary>
    public static IReadOnlyList<UiNode> GetEventSystemRaycastResults()
    {
        var dispatcher = EventSystemUtility.Current;
        var root = Instance?.Root;
        if (dispatcher == null || root == null) return Array.Empty<UiNode>();
        var p = dispatcher.LastPointerPosition;
        var top = root;
        while (top.Parent != null) top = top.Parent;
        return RaycastAll(top, p);
    }

    /// <summary>Drops the registry (the scene that held the screens has ended).</summary>
    internal static void Forget()
    {
        m_baseScreens = Array.Empty<BaseScreen>();
        m_screenMapping = new Dictionary<Type, BaseScreen>();
    }

    private static void EnsureInit()
    {
        if (m_baseScreens.Length == 0 || m_screenMapping.Count == 0) Init();
    }

    private static bool IsUnder(UiNode node, UiNode root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    // the screen's own visible root may be hidden; only the nodes holding it must be active
    private static bool HolderActive(UiNode context, UiNode root)
    {
        for (var n = context.Parent; n != null; n = n.Parent)
        {
            if (!n.Active) return false;
            if (n == root) break;
        }
        return true;
    }

    private static int DrawOrderIndex(UiNode root, UiNode node)
    {
        var i = 0;
        foreach (var n in root.Descendants())
        {
            if (n == node) return i;
            i++;
        }
        return int.MaxValue;
    }

    private static IReadOnlyList<UiNode> RaycastAll(UiNode canvas, Vector2 point)
    {
        var hits = new List<UiNode>();
        foreach (var n in canvas.Descendants())
        {
            if (!n.ActiveInHierarchy || !n.ContainsCanvasPoint(point)) continue;
            var takesPress = n.GetComponent<Image>() is { RaycastTarget: true } || n.GetComponent<RichText>() is { RaycastTarget: true };
            if (takesPress && BlocksRaycasts(n)) hits.Add(n);
        }
        hits.Reverse();
        return hits;
    }

    private static bool BlocksRaycasts(UiNode node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<AlphaGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }
}
