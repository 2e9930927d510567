using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using MyPopup;
using UIScreenManager;

namespace Somara.Game.Tests.UiFramework;

/// <summary>A headless UI: a frame loop stepped at 60 fps, the canvas, the input dispatcher, the screen registry and the popup factory.</summary>
internal sealed class UiHarness : IDisposable
{
    public const int FRAME_RATE = 60;

    private readonly ILog m_previousLog;

    public UiHarness()
    {
        m_previousLog = Logger.Sink;
        Logger.Sink = Log;
        EventSystemUtility.Reset();
        UIManager.Forget();
        Input = new InputDispatcher(Ui);
        EventSystemUtility.Register(Input);
        Manager = Loop.Scenes.Spawn(new UIManager(Ui.Screens));
        Popups = Loop.Scenes.Spawn(new PopupUIManager(Ui.Popups));
    }

    public MemoryLog Log { get; } = new();
    public FrameLoop Loop { get; } = new();
    public UiRoot Ui { get; } = new();
    public InputDispatcher Input { get; }
    public UIManager Manager { get; }
    public PopupUIManager Popups { get; }

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.IsError).Select(l => l.Message);

    /// <summary>Puts a screen under the screen layer and into the scene.</summary>
    public T AddScreen<T>(T screen, UIManager.UScreenAnimation? transition = null) where T : BaseScreen
    {
        Ui.Screens.AddChild(screen.contextObject);
        if (transition is UiComponent component) screen.contextObject.AddComponent(component);
        Loop.Scenes.Spawn(screen);
        return screen;
    }

    public void Run(double seconds) => Loop.RunFor(seconds, FRAME_RATE);

    public void Frames(int count) => Loop.RunFrames(count, 1.0 / FRAME_RATE);

    public TapResult Tap(string path) => Input.Tap(path);

    public void Dispose()
    {
        Loop.Quit();
        Somara.Game.Ui.Effects.EffectsUtil.Loop = null;
        UIManager.Forget();
        EventSystemUtility.Reset();
        Logger.Sink = m_previousLog;
    }
}

/// <summary>The UI framework's statics (registry, input switch, log) are process-wide, so these tests run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class UiFrameworkCollection
{
    public const string NAME = "UI framework statics";
}
