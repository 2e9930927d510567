using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Models.Selection;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Models;

/// <summary>
/// The unlock popup priced in cells: the model's icon and name, the unlock button with the price, a close
/// button. It notes its own time away and reports it through <see cref="onAppMinimize"/>. Made for one use.
/// </summary>
public class UnlockModelView : AbstractPopup
{
    public UiNode popupTranform;
    public Button unlockButton;
    public Button closeButton;
    public RichText priceText;
    public RichText titleText;
    public Image? iconImage;
    private readonly UiNode iconNode;
    public readonly AppMinimizeEvent appMinimizeEvent = new();

    /// <summary>Called with the real times of leaving and coming back.</summary>
    public Action<(double hidden, double shown)>? onAppMinimize
    {
        get => appMinimizeEvent.onAppMinimize;
        set => appMinimizeEvent.onAppMinimize = value;
    }

    public UnlockModelView()
    {
        popupTranform = targetTransform;
        targetTransform.SizeDelta = new Vector2(Theme.POPUP_WIDTH, PanelHeight);
        titleText = UiFactory.Label(targetTransform, "titleText", string.Empty, Theme.FONT_TITLE, bold: true);
        titleText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(760, 110));
        iconNode = targetTransform.AddChild("iconImage").Place(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(240, 240));

        var unlock = UiFactory.WideButton(targetTransform, "unlockButton", ModelTexts.Unlock, SpriteNames.CELLS, priceLine: string.Empty, width: UnlockButtonWidth);
        unlock.Node.Place(UnlockButtonAnchor, UnlockButtonPosition, unlock.Node.SizeDelta);
        unlockButton = unlock.Button;
        priceText = unlock.Price!;
        priceText.Node.Name = "priceText";

        closeButton = UiFactory.RoundIconButton(targetTransform, "closeButton", SpriteNames.CLOSE, 96f);
        closeButton.Node.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(96, 96));
    }

    protected virtual float PanelHeight => 640f;
    protected virtual float UnlockButtonWidth => 700f;
    protected virtual Vector2 UnlockButtonAnchor => new(0.5f, 1);
    protected virtual Vector2 UnlockButtonPosition => new(0, -50);

    /// <param name="badgeName">The name whose initial the badge shows; the selection cards use the model's own name.</param>
    public void SetModel(string title, string icon, Somara.Engine.Util.Color4 modelColor, string? badgeName = null)
    {
        titleText.Text = title;
        iconImage ??= ModelBadge.Create(iconNode, badgeName ?? title, modelColor);
        iconImage.Sprite = icon;
    }

    /// <summary>Whether the unlock button can be pressed now; checked every frame, as the balance keeps changing.</summary>
    public Func<bool>? canUnlock;

    public override void Display()
    {
        RefreshButtons();
        DisplayAnimation();
    }

    protected override void Update() => RefreshButtons();

    public virtual void RefreshButtons() => unlockButton.Interactable = canUnlock?.Invoke() ?? false;

    /// <summary>Closing destroys the popup: it is made for one use.</summary>
    public override void Hide()
    {
        Clear();
        DestroyPopup();
    }

    protected override void OnApplicationPause(bool paused) => appMinimizeEvent.OnApplicationPause(paused, Loop?.Time.UnscaledTime ?? 0);

    /// <summary>The player was away long enough for the popup to close.</summary>
    public static bool ClosesAfter((double hidden, double shown) times) => AppMinimizeEvent.WasAwayTooLong(times);
}
