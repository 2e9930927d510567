namespace MyPopup;

/// <summary>A popup without buttons of its own; its owner hides it.</summary>
public class PopupWithoutInteraction : AbstractPopup
{
    public override void Display() => DisplayAnimation();

    public override void Hide() => HideAnimation();
}
