using Somara.Engine.Ui;

namespace Somara.Game.Features.TimeTravel;

/// <summary>One time-travel offer button: the button, its price line and its amount line.</summary>
public sealed class ButtonInfo
{
    public ButtonInfo(Button button, RichText priceText, RichText text)
    {
        this.button = button;
        this.priceText = priceText;
        Text = text;
    }

    public Button button;
    public RichText priceText;
    public RichText Text;
}
