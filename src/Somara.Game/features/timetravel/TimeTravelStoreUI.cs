namespace Somara.Game.Features.TimeTravel;

/// <summary>The purchase buttons of the time travel screen: the large ad offer and the row of diamond offers.</summary>
public sealed class TimeTravelStoreUI
{
    public TimeTravelStoreUI(ButtonInfo largeButton, List<ButtonInfo> buttonInfos)
    {
        this.largeButton = largeButton;
        this.buttonInfos = buttonInfos;
    }

    public ButtonInfo largeButton;
    public List<ButtonInfo> buttonInfos;
}
