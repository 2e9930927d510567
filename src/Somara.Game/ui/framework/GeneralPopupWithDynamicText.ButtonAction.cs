namespace MyPopup;

public partial class GeneralPopupWithDynamicText
{
    /// <summary>One button of the popup: its label and what a click runs, in order.</summary>
    public sealed class ButtonAction
    {
        public string buttonName = string.Empty;
        public List<Action> actions = new();
    }
}
