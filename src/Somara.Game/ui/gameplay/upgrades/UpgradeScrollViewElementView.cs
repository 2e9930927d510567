/*
 * Lays out the common upgrade card and switches its button area between three looks: buyable,
 * disabled and maxed. Subclasses override DisplayAsUpgradeElement and pass their title to
 * ShowTitles, which binds the card to its data. The caller sets isMaxed first and then calls
 * DisplayButtonAsActive, which reads it and shows exactly one of buttonView, disableButtonView and
 * maxed. Nodes listed in hideObjAdterMaxed vanish in the maxed look.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Core.Data;
using Somara.Game.Core.Upgrades;
using static Somara.Game.Ui.Gameplay.GameplayNodes;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// An upgrade card: icon, title, description and a buy button. The node is named after the upgrade
/// ("Upgrade_HEART_1", "Upgrade_UPGRADE_ID_CELL_PRODUCTION_ON_TAP") so scripts can find it.
/// </summary>
public class UpgradeScrollViewElementView
{
    public const float WIDTH = 1000f;
    public const float HEIGHT = 190f;

    public readonly UiNode node;
    public readonly Image buttonImage;
    public readonly Button buttonView;
    public readonly Button disableButtonView;
    public readonly Image largeImageView;
    public readonly Image backgroundImageView;
    public readonly RichText buttionSmallTextView;
    public readonly RichText titleTextView;
    public readonly RichText descriptionTextView;
    public readonly UiNode maxed;
    public readonly Image upgradeLevel;
    public readonly StateChangeUtility stateChangeUtility = new();
    public readonly UiNode effectPosition;
    /// <summary>
    /// A subclass adds its own price or label nodes here. DisplayButtonAsActive only ever switches
    /// them off, so whoever needs them visible again must activate them.
    /// </summary>
    public readonly List<UiNode> hideObjAdterMaxed = new();
    public BodyPart? bodyPart;
    /// <summary>
    /// Not set in this class, and changing it alters no node by itself; the new look appears at the
    /// next DisplayButtonAsActive call.
    /// </summary>
    public bool isMaxed;

    public UpgradeScrollViewElementView(UiNode parent, string name, Color4 buttonColor)
    {
        node = parent.AddChild(new UiNode(name).Place(TopCenter, Vector2.Zero, new Vector2(WIDTH, HEIGHT)));
        backgroundImageView = Panel(node, CardTint);
        var icon = Node(node, "largeImageView", Left, new Vector2(20, 0), new Vector2(150, 150));
        largeImageView = Panel(icon, new Color4(1, 1, 1, 0.12f), 75f);
        largeImageView.PreserveAspect = true;
        titleTextView = Text(node, "titleTextView", TopLeft, new Vector2(190, 18), new Vector2(470, 60), 36, bold: true);
        titleTextView.Wrap = true;
        descriptionTextView = Text(node, "descriptionTextView", TopLeft, new Vector2(190, 84), new Vector2(470, 50), 30, color: TextDim);
        upgradeLevel = FillBar(node, "upgradeLevel", TopLeft, new Vector2(190, 146), new Vector2(470, 20), DiamondAccent);

        // Both buttons take the same position and size, so swapping which one is active looks like
        // one button changing state.
        disableButtonView = Button(node, "disableButtonView", Right, new Vector2(-20, 0), new Vector2(300, 130), Disabled);
        buttonView = Button(node, "buttonView", Right, new Vector2(-20, 0), new Vector2(300, 130), buttonColor);
        buttonImage = buttonView.Node!.GetComponent<Image>()!;
        buttionSmallTextView = Text(node, "buttionSmallTextView", Right, new Vector2(-32, 0), new Vector2(276, 90), 40, TextAlignment.Center, bold: true);
        hideObjAdterMaxed.Add(buttionSmallTextView.Node!);
        maxed = Node(node, "maxed", Right, new Vector2(-20, 0), new Vector2(300, 130));
        Panel(maxed, new Color4(0.95f, 0.66f, 0.14f), 28f);
        Text(maxed, "maxText", TopLeft, Vector2.Zero, new Vector2(300, 130), 48, TextAlignment.Center, bold: true).Text = "MAX";
        // Starts hidden, since a new card is not maxed until DisplayButtonAsActive finds isMaxed
        // set.
        maxed.Active = false;
        effectPosition = Node(node, "effectPosition", Right, new Vector2(-170, -70), Vector2.Zero);

        // Both states only recolour the image of buttonView. The card's own colour is captured
        // from the constructor argument, which is kept nowhere else.
        stateChangeUtility.Add("Enable", () => buttonImage.Color = buttonColor);
        stateChangeUtility.Add("Disable", () => buttonImage.Color = Disabled);
    }

    /// <summary>
    /// Null until the first ShowTitles call, the only place in this class that sets it.
    /// </summary>
    public UpgradeData? upgradeData { get; protected set; }

    /// <summary>
    /// Does nothing here, so a card of the base type keeps its initial name and empty titles.
    /// </summary>
    public virtual void DisplayAsUpgradeElement(UpgradeData data) { }

    /// <summary>
    /// ShowTitles leaves the description line alone, so it has to be filled through this call
    /// separately.
    /// </summary>
    public void DisplayText(string text) => descriptionTextView.Text = text;

    public void DisplayButtonAsActive(bool isActive)
    {
        // Maxed wins over isActive: the argument is ignored and the method returns before any
        // state effect runs.
        if (isMaxed)
        {
            maxed.Active = true;
            buttonView.Interactable = false;
            disableButtonView.Interactable = false;
            foreach (var n in hideObjAdterMaxed) n.Active = false;
            buttonView.Node!.Active = false;
            disableButtonView.Node!.Active = false;
            return;
        }
        maxed.Active = false;
        // Undoes the maxed branch for both buttons. The disabled one stays interactable too, so it
        // can still react to a tap while it is shown.
        buttonView.Interactable = true;
        disableButtonView.Interactable = true;
        buttonView.Node!.Active = isActive;
        disableButtonView.Node!.Active = !isActive;
        stateChangeUtility.DoEffect(isActive ? "Enable" : "Disable");
    }

    /// <summary>
    /// The isMaxed test covers the time between setting that flag and the next
    /// DisplayButtonAsActive call, when buttonView may still be active.
    /// </summary>
    public bool IsActiveLook => buttonView.Node!.Active && !isMaxed;

    /// <summary>The node name of an upgrade: the element and step, or the repeatable's type.</summary>
    public static string NodeName(UpgradeData data) => data is RepeatableUpgradeData r
        ? "Upgrade_" + r.repeatableUpgradeTypes
        : "Upgrade_" + data.elementType + "_" + data.upgradeIndexForElement;

    /// <summary>
    /// Binds the card to an upgrade. The node is renamed as well, so a lookup by name finds the
    /// card under the upgrade it shows now, even when the card is reused for another step.
    /// </summary>
    protected void ShowTitles(UpgradeData data, string title)
    {
        upgradeData = data;
        node.Name = NodeName(data);
        titleTextView.Text = title;
        titleTextView.Markup = true;
        // An empty icon name becomes null, so it is not passed on as the name of a sprite.
        largeImageView.Sprite = data.largeIconSprite.Length > 0 ? data.largeIconSprite : null;
    }

    /// <summary>
    /// A hook for per-frame animation; the cell card overrides it to move its level bar.
    /// </summary>
    public virtual void ManualUpdate(float deltaSeconds) { }
}
