/*
 * Covers the support mail from the form to the address handed to the opener. The form tests open
 * the popup through the settings screen, type a message, tap send, and look at the memory opener
 * and the popup layer. The escaping test calls SupportMailAddress directly and decodes the body
 * again, and the last test uses an opener that refuses every address.
 */
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Features.Settings;

namespace Somara.Game.Tests.Settings;

[Collection(SettingsCollection.NAME)]
public class SupportMailTests
{
    /// <summary>
    /// The expected start of each address, with the spaces of the subject already escaped as %20;
    /// tests append only the escaped body.
    /// </summary>
    private const string ADDRESS_START = "mailto:support@somara.example.com?subject=Somara%20-%20Support%20Request&body=";

    /// <summary>
    /// Goes through the real button, then looks the popup up among the scene objects. If it did not
    /// open, the result is null and the test fails at its first use.
    /// </summary>
    private static PopupForSupportMail OpenForm(SettingsWorld w)
    {
        w.Tap("supportButton");
        return w.Ui.Loop.Scenes.FindObjectOfType<PopupForSupportMail>()!;
    }

    /// <summary>
    /// An empty message has its own reason, and nine characters get the other one. The Chinese case
    /// is nine characters but 27 bytes in UTF-8, so it would pass if the limit counted bytes.
    /// </summary>
    [Theory]
    [InlineData("", "support_validation_2")]
    [InlineData("123456789", "support_validation_1")]
    [InlineData("细胞细胞细胞细胞细", "support_validation_1")]
    public void A_message_under_ten_characters_is_refused_with_its_reason(string message, string key)
    {
        using var w = new SettingsWorld();
        var form = OpenForm(w);
        form.inputFieldMessage.Text = message;

        w.Tap("sendButton");

        Assert.Equal(w.Localization.GetDirectText(key) + "\n", form.validationMessage.Text);
        Assert.Empty(w.Opener.Opened);
        Assert.True(form.gameObject.Active);
    }

    /// <summary>
    /// Ten is the smallest length accepted, one more than the longest refused case above.
    /// </summary>
    [Fact]
    public void A_message_of_ten_characters_is_sent_to_the_escaped_address_and_the_form_closes()
    {
        using var w = new SettingsWorld();
        var form = OpenForm(w);
        form.inputFieldMessage.Text = "1234567890";

        w.Tap("sendButton");

        Assert.Equal(new[] { ADDRESS_START + "1234567890" }, w.Opener.Opened);
        Assert.Empty(w.Ui.Ui.Popups.Children);
    }

    /// <summary>
    /// Each kind of line break must come out as one %0D%0A: "a\r\nb\rc" holds two breaks and gives
    /// two pairs, not three.
    /// </summary>
    [Theory]
    [InlineData("He said \"hi\" & left", "He%20said%20%22hi%22%20%26%20left")]
    [InlineData("line one\nline two", "line%20one%0D%0Aline%20two")]
    [InlineData("a\r\nb\rc = 1+1?", "a%0D%0Ab%0D%0Ac%20%3D%201%2B1%3F")]
    [InlineData("细胞不见了", "%E7%BB%86%E8%83%9E%E4%B8%8D%E8%A7%81%E4%BA%86")]
    [InlineData("#tag 100% /path", "%23tag%20100%25%20%2Fpath")]
    public void The_message_is_escaped_so_the_mail_client_gets_it_whole(string message, string escaped)
    {
        var address = SupportMailAddress.Build("support@somara.example.com", "Somara - Support Request", message);

        Assert.Equal(ADDRESS_START + escaped, address);
        Assert.True(OpenableAddress.IsAllowed(address));
        // Six is the length of "&body=". An ampersand in the message is escaped as %26, so the
        // first match is the real separator.
        var body = Uri.UnescapeDataString(address[(address.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        // The order matters: CRLF is folded to LF before lone CRs, as replacing each CR first
        // would turn one CRLF into two breaks.
        Assert.Equal(message.Replace("\r\n", "\n").Replace('\r', '\n').Replace("\n", "\r\n"), body);
    }

    [Fact]
    public void Opening_the_form_again_starts_empty_with_its_texts()
    {
        using var w = new SettingsWorld();
        var form = OpenForm(w);
        // The refused message leaves both a text and a validation message behind, so the checks
        // after reopening prove that both are cleared.
        form.inputFieldMessage.Text = "short";
        w.Tap("sendButton");
        w.Tap("PopupForSupportMail/panel/closeButton");
        Assert.Empty(w.Ui.Ui.Popups.Children);

        form = OpenForm(w);
        Assert.Equal("", form.inputFieldMessage.Text);
        Assert.Equal("", form.validationMessage.Text);
        Assert.Equal(w.Localization.GetDirectText("support_title"), form.title.Text);
        Assert.Equal(w.Localization.GetDirectText("support_message_placeholder"), form.placeholder.Text);
        Assert.Equal(w.Localization.GetDirectText("support_send_btn"), form.sendButtonLabel.Text);
    }

    [Fact]
    public void The_longest_message_still_makes_an_address_the_opener_accepts()
    {
        using var w = new SettingsWorld();
        var form = OpenForm(w);
        // Each pair escapes to fifteen characters, nine for the Chinese character and six for the
        // line break, so 2000 pairs would fill 30,000 characters if nothing were cut.
        form.inputFieldMessage.Text = string.Concat(Enumerable.Repeat("细\n", 2000));
        w.Tap("sendButton");
        Assert.Single(w.Opener.Opened);
        Assert.Empty(w.FailedLinks);
    }

    [Fact]
    public void A_mail_client_that_does_not_open_is_told_to_the_player()
    {
        // Needed although its opener is not used: its constructor subscribes FailedLinks to the
        // static OpenFailed event, which the separate LinkOpener below raises.
        using var w = new SettingsWorld();
        var links = new LinkOpener(new RefusingOpener());
        Assert.False(links.Open(SupportMailAddress.Build("1234567890")));
        Assert.Single(w.FailedLinks);
    }

    private sealed class RefusingOpener : IUrlOpener
    {
        public bool Open(string address) => false;
    }
}
