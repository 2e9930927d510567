using Somara.Engine.Ui;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The highlight under a bottom-bar button, on while its panel is the one shown.</summary>
public sealed class MenuButtonColorEffect
{
    public readonly UiNode image;
    public readonly Button button;

    public MenuButtonColorEffect(Button button, UiNode image)
    {
        this.button = button;
        this.image = image;
    }

    public bool IsActive => image.Active;

    public void DisplayAsActive(bool active) => image.Active = active;
}
