using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Features.Settings;

/// <summary>A row of the settings list: a button named for scripts, its label and, for switches, its state icon.</summary>
public sealed class SettingRow
{
    public const float HEIGHT = 120f;
    public const float WIDTH = 880f;

    private SettingRow(UiNode node, Button button, Image background, RichText label, Image? switchImage)
    {
        Node = node;
        Button = button;
        Background = background;
        Label = label;
        SwitchImage = switchImage;
    }

    public UiNode Node { get; }
    public Button Button { get; }
    public Image Background { get; }
    public RichText Label { get; }
    /// <summary>The on/off icon of a switch row; null for a plain button.</summary>
    public Image? SwitchImage { get; }

    public static SettingRow Create(UiNode parent, string name, bool isSwitch)
    {
        var theme = Theme.Current;
        var node = parent.AddChild(name).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(WIDTH, HEIGHT));
        var background = node.AddComponent<Image>();
        background.Color = theme.Card;
        background.CornerRadius = Theme.RADIUS_BUTTON;
        background.ShadowColor = theme.Shadow;
        background.ShadowOffset = new Vector2(0, 6);
        var button = node.AddComponent<Button>();
        button.Look = new ButtonLook(Color4.White, new Color4(0.85f, 0.85f, 0.85f), new Color4(1, 1, 1, Theme.DISABLED_ALPHA));
        var label = UiFactory.Label(node, "label", "", Theme.FONT_BODY, alignment: TextAlignment.Left);
        label.Node.Stretch(50, 0, isSwitch ? 200 : 50, 0);
        Image? switchImage = null;
        if (isSwitch)
        {
            var icon = node.AddChild("switchImage").Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(140, 80));
            switchImage = icon.AddComponent<Image>();
            switchImage.CornerRadius = 40;
            switchImage.PreserveAspect = true;
            switchImage.RaycastTarget = false;
        }
        return new SettingRow(node, button, background, label, switchImage);
    }

    /// <summary>Shows a switch's state: its icon and a colour that reads on or off at a glance.</summary>
    public void ShowSwitch(bool on, string sprite)
    {
        if (SwitchImage == null) return;
        SwitchImage.Sprite = sprite;
        SwitchImage.Color = on ? Theme.Current.CanAfford : Theme.Current.Disabled;
    }
}
