/*
 * Collects a support message, checks it and hands it to LinkOpener as an address built by
 * SupportMailAddress. The constructor lays out the form with empty texts; Display clears the last
 * input, fills in the texts and wires the buttons, so it has to run before the form can be used.
 * Sending closes through the hide animation and then destroys the popup, while the close button
 * destroys it straight away.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Services.Audio;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Features.Settings;

/// <summary>The support form: a message of at least ten characters goes out as a mail through the mail client.</summary>
public sealed class PopupForSupportMail : AbstractPopup
{
    // keeps the escaped address within what the opener accepts, even for a message of Chinese text
    public const int MESSAGE_CHARACTER_LIMIT = 800;

    public readonly RichText title;
    public readonly TextInput inputFieldMessage;
    public readonly RichText placeholder;
    public readonly RichText validationMessage;
    public readonly Button sendButton;
    public readonly RichText sendButtonLabel;
    public readonly Button closeButton;

    private readonly LinkOpener m_links;

    public PopupForSupportMail(LinkOpener links)
    {
        m_links = links ?? throw new ArgumentNullException(nameof(links));
        targetTransform.SizeDelta = new Vector2(Theme.POPUP_WIDTH, 1100);
        title = UiFactory.Label(targetTransform, "title", "", Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 100));
        closeButton = UiFactory.RoundIconButton(targetTransform, "closeButton", SpriteNames.CLOSE, 100f);
        closeButton.Node.Place(new Vector2(1, 0), new Vector2(-30, 30), new Vector2(100, 100));

        var field = targetTransform.AddChild("inputFieldMessage").Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(800, 560));
        var fieldBack = field.AddComponent<Image>();
        fieldBack.Color = Theme.Current.Card.WithAlpha(1f);
        fieldBack.CornerRadius = Theme.RADIUS_SMALL;
        fieldBack.OutlineColor = Theme.Current.CardOutline;
        fieldBack.OutlineWidth = 2;
        placeholder = UiFactory.Label(field, "placeholder", "", Theme.FONT_BODY, alignment: TextAlignment.TopLeft, color: Theme.Current.TextMuted);
        // Same margins as the typed text below, so the hint sits where the typing will start.
        placeholder.Node.Stretch(24, 20, 24, 20);
        var text = UiFactory.Label(field, "text", "", Theme.FONT_BODY, alignment: TextAlignment.TopLeft);
        text.Node.Stretch(24, 20, 24, 20);
        inputFieldMessage = field.AddComponent<TextInput>();
        inputFieldMessage.TextComponent = text;
        inputFieldMessage.CharacterLimit = MESSAGE_CHARACTER_LIMIT;
        // The hint shows just while the field is empty and returns when the player deletes
        // everything.
        inputFieldMessage.ValueChanged += _ => placeholder.Node.Active = inputFieldMessage.Text.Length == 0;

        validationMessage = UiFactory.Label(targetTransform, "validationMessage", "", Theme.FONT_SMALL, color: Theme.Current.Danger);
        validationMessage.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 750), new Vector2(800, 110));
        var send = UiFactory.WideButton(targetTransform, "sendButton", "", width: 600);
        send.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -50), send.Node.SizeDelta);
        sendButton = send.Button;
        sendButtonLabel = send.Label;
    }

    public override void Display()
    {
        validationMessage.Text = "";
        inputFieldMessage.Text = "";
        // Set directly, so the hint does not depend on ValueChanged being raised by the clearing
        // above.
        placeholder.Node.Active = true;
        title.Text = SettingsTexts.Get("support_title");
        placeholder.Text = SettingsTexts.Get("support_message_placeholder");
        sendButtonLabel.Text = SettingsTexts.Get("support_send_btn");
        // Listeners are removed before adding, or a second Display would make one press run OnSend
        // twice and open two mails.
        sendButton.RemoveAllListeners();
        sendButton.AddListener(OnSend);
        closeButton.RemoveAllListeners();
        closeButton.AddListener(OnClose);
        DisplayAnimation();
    }

    public override void Hide() => HideAnimation();

    /// <summary>Shows why the message cannot go; true when it can.</summary>
    public bool Validate()
    {
        // An empty string from SupportMailValidation means the message passes. Assigning it also
        // wipes the complaint left by an earlier attempt.
        validationMessage.Text = SupportMailValidation.Validate(inputFieldMessage.Text);
        return validationMessage.Text.Length == 0;
    }

    private void OnSend()
    {
        GameSound.Instance?.PlayButtonClickSound();
        // A rejected message keeps the form open with its text, so the player can correct it and
        // send again.
        if (!Validate()) return;
        // The result is not used: the form closes either way, and LinkOpener raises OpenFailed
        // when the mail address does not open.
        m_links.Open(SupportMailAddress.Build(inputFieldMessage.Text));
        // Destroying waits for onClosed so the hide animation still has its nodes; it is
        // subscribed before Hide so that a close reported at once is not missed.
        onClosed += DestroyPopup;
        Hide();
    }

    private void OnClose()
    {
        GameSound.Instance?.PlayButtonClickSound();
        DestroyPopup();
    }
}
