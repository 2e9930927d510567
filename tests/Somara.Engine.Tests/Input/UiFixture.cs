/*
 * Builds the smallest UI the input tests need: a root, a dispatcher reading it, one full-size
 * screen and a 200 by 200 button in its middle. Events go in through Click or Input directly, and
 * results are read from Clicks and Fallback.Events.
 */
using System.Numerics;
using Somara.Engine.Input;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Input;

/// <summary>A screen with a button, and helpers to add popups and record fallback input.</summary>
internal sealed class UiFixture
{
    public readonly UiRoot Root = new();
    public readonly InputDispatcher Input;
    public readonly RecordingFallback Fallback = new();
    public readonly UiNode Screen;
    public readonly UiNode ButtonNode;
    public readonly Button Button;
    public int Clicks;

    public UiFixture()
    {
        Input = new InputDispatcher(Root) { Fallback = Fallback };
        Screen = Root.Screens.AddChild("GamePlayView").Stretch();
        ButtonNode = Screen.AddChild("dnaButton").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        ButtonNode.AddComponent<Image>();
        Button = ButtonNode.AddComponent<Button>();
        Button.AddListener(() => Clicks++);
    }

    /// <summary>
    /// Must fall on the button, which is anchored at half the screen's width and height, so this
    /// value depends on the root's size.
    /// </summary>
    public static readonly Vector2 Centre = new(540, 960);

    public UiNode AddPopup(string name)
    {
        var popup = Root.Popups.AddChild(name).Stretch();
        popup.AddComponent<Image>().Color = new Somara.Engine.Util.Color4(0, 0, 0, 0.6f);
        return popup;
    }

    public void Click(Vector2 at, int id = 0)
    {
        Input.PointerDown(id, at);
        Input.PointerUp(id, at);
    }

    internal sealed class RecordingFallback : IPointerFallback
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Only a press keeps its position, as in "down 100,100". Pointer ids are left out, so
        /// events of several pointers share one list in order of arrival.
        /// </summary>
        public void PointerDown(int id, Vector2 p) => Events.Add($"down {p.X},{p.Y}");
        public void PointerMove(int id, Vector2 p) => Events.Add("move");
        public void PointerUp(int id, Vector2 p) => Events.Add("up");
        public void PointerCancel(int id) => Events.Add("cancel");
        public void Wheel(Vector2 p, float n) => Events.Add($"wheel {n}");
    }
}
