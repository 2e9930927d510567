using Somara.Engine.Util;
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Models;

/// <summary>How the bottom menu bar looks for one model: bar colour, icons, labels and which panel buttons work.</summary>
public sealed class DataForModel
{
    public ModelType modelType;
    /// <summary>One icon per icon slot of the bar.</summary>
    public string[] sprite = Array.Empty<string>();
    public string[] bottomText = Array.Empty<string>();
    /// <summary>One label key per label slot of the bar.</summary>
    public string[] bottomTextLocalekey = Array.Empty<string>();
    public Color4 color = Color4.Black;
    public string modelSprite = "";
    /// <summary>One flag per panel button: whether it can be pressed.</summary>
    public bool[] activeButton = Array.Empty<bool>();
}
