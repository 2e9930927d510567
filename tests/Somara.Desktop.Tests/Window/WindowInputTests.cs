/*
 * Drives an open window with synthetic X input and checks what reaches the user interface, from
 * the operating system event through InputDispatcher to the node or fallback. Each test writes its
 * actions as WindowScript steps, which run a few frames apart, and Run plays them in a WindowHost
 * that closes when the script is finished. An event sent in one step is therefore checked in a
 * later step, never in the same one. Targets are canvas points, which PointAt turns into screen
 * pixels once the window exists. Results are kept in locals and asserted after the window has
 * closed.
 */
using System.Numerics;
using Somara.Desktop.Window;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Window;

/// <summary>Real X pointer and key events into an open window.</summary>
[Collection(WindowCollection.NAME)]
public sealed class WindowInputTests : IDisposable
{
    private readonly TestScope m_scope = new("somara-input");

    public void Dispose() => m_scope.Dispose();

    [SkippableFact]
    public void AClickFiresTheButtonUnderItAndAPopupBlocksWhatIsBehind()
    {
        DisplayCheck.RequireDisplay();
        var demo = new DemoTree(withPopup: true);
        // Centres are taken in canvas units before the window opens, so they do not depend on
        // where the window is placed or how it is scaled.
        var storeAt = demo.StoreButton.CanvasRect.Center;
        var okAt = demo.OkButton.CanvasRect.Center;
        // Starting at -1 separates a step that never ran from a real count of 0.
        int storeBehindPopup = -1, ok = -1, storeAfterPopup = -1;
        // The same store point is clicked twice. With the popup up its count must stay 0; then OK
        // is clicked, the popup layer is switched off, and the second click must bring the count
        // to 1.
        var script = new WindowScript()
            .Then(h => { WindowScript.PointAt(h, storeAt); XTestInput.Button(true); })
            .Then(_ => XTestInput.Button(false))
            .Then(h => { storeBehindPopup = demo.StoreClicks; WindowScript.PointAt(h, okAt); XTestInput.Button(true); })
            .Then(_ => XTestInput.Button(false))
            .Then(h => { ok = demo.PopupOkClicks; demo.Root.Popups.Active = false; WindowScript.PointAt(h, storeAt); XTestInput.Button(true); })
            .Then(_ => XTestInput.Button(false))
            .Then(_ => storeAfterPopup = demo.StoreClicks);
        Run(demo, script);

        Assert.True(script.Finished);
        Assert.Equal(0, storeBehindPopup);
        Assert.Equal(1, ok);
        Assert.Equal(1, storeAfterPopup);
    }

    [SkippableFact]
    public void ThePressNoNodeTakesGoesToTheFallback()
    {
        DisplayCheck.RequireDisplay();
        var demo = new DemoTree(withPopup: false);
        var fallback = new RecordingFallback();
        // A canvas point where the demo screen has no node that takes a press.
        var bare = new Vector2(540, 700);
        var script = new WindowScript()
            .Then(h => { WindowScript.PointAt(h, bare); XTestInput.Button(true); })
            .Then(h => WindowScript.PointAt(h, bare + new Vector2(80, 0)))
            .Then(_ => XTestInput.Button(false))
            .Then(_ => { });
        Run(demo, script, d => d.Fallback = fallback);

        // Several move events may come from one drag, so repeats are dropped. Distinct keeps
        // first-seen order, which also proves that nothing was reported before the press.
        Assert.Equal(new[] { "down", "move", "up" }, fallback.Events.Distinct());
        // ScreenPoint cuts the position to whole pixels, so the canvas point that comes back can
        // differ a little from 540, 700; ten units either way are allowed.
        Assert.InRange(fallback.FirstDown.X, 530, 550);
        Assert.InRange(fallback.FirstDown.Y, 690, 710);
    }

    [SkippableFact]
    public void TheWheelScrollsTheListUnderThePointer()
    {
        DisplayCheck.RequireDisplay();
        var demo = new DemoTree(withPopup: false);
        var overList = new Vector2(540, 1500);
        var offset = 0f;
        var script = new WindowScript()
            .Then(h => WindowScript.PointAt(h, overList))
            .Then(_ => { XTestInput.Button(true, XTestInput.WHEEL_DOWN); XTestInput.Button(false, XTestInput.WHEEL_DOWN); })
            .Then(_ => offset = demo.List.Offset.Y);
        Run(demo, script);
        Assert.True(offset > 0, $"the list did not scroll (offset {offset})");
    }

    [SkippableFact]
    public void EscapeIsTheBackKeyAndDoesNotCloseTheWindow()
    {
        DisplayCheck.RequireDisplay();
        var demo = new DemoTree(withPopup: false);
        var backs = 0;
        long framesAfterEscape = 0;
        long escapeFrame = 0;
        // One full stroke of Escape, an idle step, then the frame count. Reaching the last step at
        // all shows that the window stayed open.
        var script = new WindowScript()
            .Then(h => { escapeFrame = h.FramesDrawn; XTestInput.Key(XTestInput.ESCAPE, true); })
            .Then(_ => XTestInput.Key(XTestInput.ESCAPE, false))
            .Then(_ => { })
            .Then(h => framesAfterEscape = h.FramesDrawn - escapeFrame);
        Run(demo, script, d => d.BackPressed += () => backs++);
        Assert.Equal(1, backs);
        // The last step runs three steps after the key press, at three frames a step: 9 frames
        // later, compared with a minimum of 3 × 3 - 1 = 8.
        Assert.True(framesAfterEscape >= 3 * WindowScript.FRAMES_BETWEEN_STEPS - 1);
    }

    [SkippableFact]
    public void TypingGoesIntoTheFieldThatWasClicked()
    {
        DisplayCheck.RequireDisplay();
        var demo = new DemoTree(withPopup: false);
        var field = demo.NameInput.Node.CanvasRect.Center;
        var shot = Path.Combine(DisplayCheck.ScreenshotFolder, "text-input-selection.png");
        string? text = null;
        // The click gives the field focus, End puts the caret after the last letter, Backspace
        // removes that letter and x takes its place, giving "My bodx".
        var script = new WindowScript()
            .Then(h => { WindowScript.PointAt(h, field); XTestInput.Button(true); })
            .Then(_ => XTestInput.Button(false))
            .Then(_ => XTestInput.Key(XTestInput.END, true))
            .Then(_ => XTestInput.Key(XTestInput.END, false))
            .Then(_ => XTestInput.Key(XTestInput.BACKSPACE, true))
            .Then(_ => XTestInput.Key(XTestInput.BACKSPACE, false))
            .Then(_ => XTestInput.Key('x', true))
            .Then(_ => XTestInput.Key('x', false))
            .Then(h => { text = demo.NameInput.Text; demo.NameInput.Select(3, 7); })
            .Then(h => h.WriteScreenshot(shot, out _));
        Run(demo, script);
        Assert.Equal("My bodx", text);
        Assert.True(demo.NameInput.IsFocused);
    }

    [SkippableFact]
    public void DraggingASliderMovesItsValue()
    {
        DisplayCheck.RequireDisplay();
        var demo = new DemoTree(withPopup: false);
        var slider = demo.Root.Find("volume").Node!;
        var r = slider.CanvasRect;
        // The drag begins in the middle of the slider and ends 2 units from its left edge, so the
        // value should fall close to 0.
        var start = new System.Numerics.Vector2(r.X + r.Width * 0.5f, r.Center.Y);
        var value = -1f;
        var script = new WindowScript()
            .Then(h => { WindowScript.PointAt(h, start); XTestInput.Button(true); })
            .Then(h => WindowScript.PointAt(h, start with { X = r.X + 2 }))
            .Then(_ => XTestInput.Button(false))
            .Then(_ => value = slider.GetComponent<Somara.Engine.Ui.Slider>()!.NormalizedValue);
        Run(demo, script);
        Assert.InRange(value, 0f, 0.1f);
    }

    /// <summary>
    /// The optional setUp runs before the window opens, so a fallback or a BackPressed handler is
    /// in place for the first event. If a script stalls, the run ends at 600 frames.
    /// </summary>
    private void Run(DemoTree demo, WindowScript script, Action<InputDispatcher>? setUp = null)
    {
        var dispatcher = new InputDispatcher(demo.Root);
        setUp?.Invoke(dispatcher);
        var host = new WindowHost(new FrameLoop(), demo.Root, dispatcher, null, new WindowHostOptions
        {
            DataFolder = m_scope.Folder,
            MaxFrames = 600,
            BackgroundOnFocusLoss = false,
        });
        host.FrameDrawn += script.OnFrame;
        Assert.Equal(0, host.Run());
    }

    private sealed class RecordingFallback : IPointerFallback
    {
        public List<string> Events { get; } = new();
        public Vector2 FirstDown { get; private set; }

        public void PointerDown(int pointerId, Vector2 canvasPosition)
        {
            // Checked before the event is added, so the first press is stored and later ones leave
            // it alone.
            if (!Events.Contains("down")) FirstDown = canvasPosition;
            Events.Add("down");
        }

        public void PointerMove(int pointerId, Vector2 canvasPosition) => Events.Add("move");
        public void PointerUp(int pointerId, Vector2 canvasPosition) => Events.Add("up");
        public void PointerCancel(int pointerId) => Events.Add("cancel");
        public void Wheel(Vector2 canvasPosition, float notches) => Events.Add("wheel");
    }
}
