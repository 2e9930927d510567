/*
 * Shows one privacy request at a time and hands the player's choice back to the SDK. Attach turns
 * each request event into a popup, and Show stores the request and fills in the address. The close
 * and delete buttons, or the popup's destruction, then end the request, while the policy button
 * leaves it open. The stored request is the shared state: whichever path ends it clears the field,
 * so it is closed once.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Services.Sdk;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Sdk;

/// <summary>The SDK's privacy menu: where the policy lives, a way to read it, and "delete my data".</summary>
public sealed class PrivacyMenuPopup : PopupObject
{
    public const string DELETE_MY_DATA = "delete my data";

    private readonly Func<string, bool> m_open;
    /// <summary>
    /// Set while a request awaits its end, null before Show and after an answer.
    /// </summary>
    private PrivacyMenuRequest? m_request;

    public readonly RichText policyText;
    public readonly Button policyButton;
    public readonly Button deleteDataButton;
    public readonly Button closeButton;

    /// <param name="open">Opens an address with the platform's opener; true when handed on.</param>
    public PrivacyMenuPopup(Func<string, bool> open)
    {
        m_open = open;
        UiFactory.Backdrop(gameObject);
        var card = UiFactory.Panel(gameObject, "panel", new Vector2(Theme.POPUP_WIDTH, 760)).Node;
        var title = UiFactory.Label(card, "title", Constants.LocalizedText("settings_privacy"), Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 90));
        policyText = UiFactory.Label(card, "policyText", "", Theme.FONT_SMALL);
        policyText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(820, 140));
        var policy = UiFactory.WideButton(card, "policyButton", "Privacy policy", width: 700);
        policy.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 310), policy.Node.SizeDelta);
        var delete = UiFactory.WideButton(card, "deleteDataButton", DELETE_MY_DATA, width: 700, primary: false);
        delete.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 460), delete.Node.SizeDelta);
        var close = UiFactory.WideButton(card, "closeButton", Constants.LocalizedText("popup_btn_close"), width: 500, primary: false);
        close.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -40), close.Node.SizeDelta);
        policyButton = policy.Button;
        deleteDataButton = delete.Button;
        closeButton = close.Button;
        policyButton.AddListener(OnPolicyClicked);
        deleteDataButton.AddListener(OnDeleteClicked);
        closeButton.AddListener(OnCloseClicked);
    }

    /// <summary>Every privacy menu the SDK opens shows as this popup; dispose to stop.</summary>
    public static IDisposable Attach(SdkPrivacy privacy, PopupUIManager popups, Func<string, bool> open)
    {
        void Show(PrivacyMenuRequest request) => popups.GetPopup(() => new PrivacyMenuPopup(open)).Show(request);
        privacy.PrivacyMenuRequested += Show;
        // Removing works because both conversions of the local function yield equal delegates,
        // with the same method and the same captured values.
        return new Unsubscribe(() => privacy.PrivacyMenuRequested -= Show);
    }

    public static string PolicyAddress => Constants.PRIVACY_POLICY_LINK;

    public void Show(PrivacyMenuRequest request)
    {
        m_request = request;
        policyText.Text = PolicyAddress.Length == 0 ? "" : PolicyAddress;
        // Without an address there is nothing to open, so the button is hidden along with the
        // empty text.
        policyButton.Node.Active = PolicyAddress.Length > 0;
        gameObject.Active = true;
        gameObject.SetAsLastSibling();
    }

    public void OnPolicyClicked()
    {
        UiClickSound.Play(false);
        // only a web address leaves the game, whatever the configuration holds
        if (Uri.TryCreate(PolicyAddress, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            m_open(uri.AbsoluteUri);
        else
            Somara.Engine.Platform.Logger.LogError("The privacy policy address is not a web address: " + PolicyAddress);
    }

    public void OnDeleteClicked()
    {
        UiClickSound.Play(false);
        var request = m_request;
        // Cleared before the popup is destroyed, because OnDestroy closes any request still held.
        // Left in place, the request could be closed there before the deletion below is asked for,
        // and then closed again.
        m_request = null;
        DestroyPopup();
        // Deletion is requested while the request is still open; closing comes last.
        request?.RequestDataDeletion();
        request?.Close();
    }

    public void OnCloseClicked()
    {
        UiClickSound.Play(false);
        var request = m_request;
        m_request = null;
        DestroyPopup();
        request?.Close();
    }

    protected override void OnDestroy()
    {
        // Reached with a request only when the popup goes away without an answer, for example when
        // its owner is torn down. The SDK is still told that the menu has closed.
        m_request?.Close();
        m_request = null;
        base.OnDestroy();
    }

    private sealed class Unsubscribe(Action undo) : IDisposable
    {
        private Action? m_undo = undo;

        public void Dispose()
        {
            // Clearing the action makes a second Dispose do nothing.
            m_undo?.Invoke();
            m_undo = null;
        }
    }
}
