namespace Somara.Game.Ui.Ads;

/// <summary>A button's label and everything it runs.</summary>
public sealed class ButtonAction
{
    public string buttonName = "";
    public List<Action> actions = new();
}
