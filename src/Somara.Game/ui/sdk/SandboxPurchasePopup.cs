using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Services.Sdk.Sandbox;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Sdk;

/// <summary>The sandbox store's own confirmation: the product, its price, Buy or Cancel. Nothing is charged.</summary>
public sealed class SandboxPurchasePopup : PopupObject
{
    public const string SANDBOX_NOTICE = "Sandbox purchase — no money is charged";

    private SandboxPurchaseRequest? m_request;

    public readonly RichText messageText;
    public readonly Button buyButton;
    public readonly Button cancelButton;

    public SandboxPurchasePopup()
    {
        UiFactory.Backdrop(gameObject);
        var card = UiFactory.Panel(gameObject, "panel", new Vector2(Theme.POPUP_WIDTH, 620)).Node;
        var notice = UiFactory.Label(card, "noticeText", SANDBOX_NOTICE, Theme.FONT_BODY, bold: true);
        notice.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 120));
        messageText = UiFactory.Label(card, "messageText", "", Theme.FONT_BODY);
        messageText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(820, 200));
        var buy = UiFactory.WideButton(card, "buyButton", "Buy", width: 370);
        buy.Node.Place(new Vector2(0, 1), new Vector2(50, -50), buy.Node.SizeDelta);
        var cancel = UiFactory.WideButton(card, "cancelButton", "Cancel", width: 370, primary: false);
        cancel.Node.Place(new Vector2(1, 1), new Vector2(-50, -50), cancel.Node.SizeDelta);
        buyButton = buy.Button;
        cancelButton = cancel.Button;
        buyButton.AddListener(() => Answer(r => r.Buy()));
        cancelButton.AddListener(() => Answer(r => r.Cancel()));
    }

    /// <summary>From now on every sandbox order asks the player through this popup; dispose to stop.</summary>
    public static IDisposable Attach(SandboxStore store, PopupUIManager popups)
    {
        void Ask(SandboxPurchaseRequest request) => popups.GetPopup(() => new SandboxPurchasePopup()).Show(request);
        store.ConfirmationRequested += Ask;
        return new Detach(() => store.ConfirmationRequested -= Ask);
    }

    public void Show(SandboxPurchaseRequest request)
    {
        m_request = request;
        messageText.Text = request.ProductId + "\n" + request.Price;
        gameObject.Active = true;
        gameObject.SetAsLastSibling();
        // the purchase flow holds input off while an order is out; this dialog stands in for the platform's
        // own, which takes input regardless, and its backdrop keeps every press away from the game behind it
        UIScreenManager.EventSystemUtility.SetActiveInput(true);
    }

    protected override void OnDestroy()
    {
        // a dialog that goes away unanswered (scene end) must not leave the order hanging
        m_request?.Cancel();
        m_request = null;
        base.OnDestroy();
    }

    private void Answer(Action<SandboxPurchaseRequest> answer)
    {
        UiClickSound.Play(false);
        var request = m_request;
        m_request = null;
        DestroyPopup();
        if (request != null) answer(request);
    }

    private sealed class Detach(Action undo) : IDisposable
    {
        private Action? m_undo = undo;

        public void Dispose()
        {
            m_undo?.Invoke();
            m_undo = null;
        }
    }
}
