/*
 * Builds two popups for tests, each with three buttons under the popup's own target node. The
 * children are named by index, so a test can find them by path. Both are filled in their
 * constructors, so the arrays are complete before any display or hide call.
 */
using Somara.Engine.Ui;
using MyPopup;

namespace Somara.Game.Tests.UiFramework;

/// <summary>An ad-style popup with three buttons of its own.</summary>
internal sealed class ThreeButtonPopup : AbstractPopupWithAnyButtons
{
    public ThreeButtonPopup()
    {
        Buttons = Enumerable.Range(0, 3)
            .Select(i => targetTransform.AddChild($"button{i}").AddComponent<Button>())
            .ToArray();
        // Each button node also gets an image, in a second pass because the array must exist
        // first.
        foreach (var b in Buttons) b.Node.AddComponent<Image>();
    }

    public Button[] Buttons { get; }
    public int DisplayedCalls { get; private set; }

    public override void OnDisplayed() => DisplayedCalls++;
    public override Button[] GetButtons() => Buttons;
}

/// <summary>A text-button popup with three buttons, as the authored ones have.</summary>
internal sealed class ThreeTextButtonPopup : PopupWithTextButtons
{
    public ThreeTextButtonPopup()
    {
        // Buttons come before texts because the label query runs over the finished button array,
        // giving label i for button i.
        m_buttons = Enumerable.Range(0, 3).Select(i => targetTransform.AddChild($"button{i}").AddComponent<Button>()).ToArray();
        m_texts = m_buttons.Select((b, i) => targetTransform.AddChild($"label{i}").AddComponent<RichText>()).ToArray();
    }

    public override void Display() { }
    public override void Hide() => HideAnimation();
}
