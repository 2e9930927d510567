/*
 * Checks which addresses LinkOpener hands to the platform's opener and how a refused one is
 * reported. Refusals go through a static report, which SettingsWorld collects in FailedLinks and a
 * living settings screen turns into a toast. The first tests use their own LinkOpener with a
 * counting opener, the later ones tap the rate button and so cover the path from the configured
 * address.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Features.Settings;

namespace Somara.Game.Tests.Settings;

[Collection(SettingsCollection.NAME)]
public class LinkOpenerTests
{
    /// <summary>
    /// The row with a line break begins with an allowed https address and must be refused all the
    /// same.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("ftp://somara.example.com/a")]
    [InlineData("https://somara.example.com/\nrm -rf")]
    [InlineData("")]
    public void An_address_that_is_not_http_https_or_mailto_never_reaches_the_opener(string address)
    {
        // This world does not own the opener under test, yet it sees the failure, because
        // reporting is static.
        using var w = new SettingsWorld();
        var opener = new CountingOpener();

        Assert.False(new LinkOpener(opener).Open(address));

        Assert.Equal(0, opener.Calls);
        // The report carries the address unchanged, even when it is empty.
        Assert.Equal(new[] { address }, w.FailedLinks);
    }

    [Theory]
    [InlineData("https://somara.example.com/store")]
    [InlineData("http://somara.example.com")]
    [InlineData("mailto:support@somara.example.com?subject=a")]
    public void Web_and_mail_addresses_are_handed_on(string address)
    {
        using var w = new SettingsWorld();
        var opener = new CountingOpener();
        Assert.True(new LinkOpener(opener).Open(address));
        Assert.Equal(1, opener.Calls);
        Assert.Empty(w.FailedLinks);
    }

    [Fact]
    public void A_rate_address_from_a_bad_configuration_is_refused_and_told()
    {
        using var w = new SettingsWorld();
        // Static configuration that is read when the button is tapped, so it can be changed after
        // the screen is built. The finally block puts it back for the tests that follow.
        Constants.ANDROID_STORE_URL = "file:///home/player";
        try
        {
            w.Tap("rateButton");
            Assert.Empty(w.Opener.Opened);
            Assert.Single(w.FailedLinks);
        }
        finally { Constants.ANDROID_STORE_URL = "https://somara.example.com/store/android"; }
    }

    [Fact]
    public void While_the_settings_screen_lives_a_link_that_does_not_open_shows_a_toast()
    {
        var toasts = new List<string>();
        using var w = new SettingsWorld(showToast: toasts.Add);
        Constants.ANDROID_STORE_URL = "not a link";
        try
        {
            w.Tap("rateButton");
            Assert.Equal(new[] { SettingsTexts.Get(SettingsTexts.LINK_FAILED) }, toasts);
            // Destroying the screen must end its listening. After one frame for the removal, a
            // further failure is reported by hand, and the list still holds only the first toast.
            w.View.Destroy();
            w.Ui.Frames(1);
            LinkOpener.ReportFailure("x");
            Assert.Single(toasts);
        }
        finally { Constants.ANDROID_STORE_URL = "https://somara.example.com/store/android"; }
    }

    private sealed class CountingOpener : IUrlOpener
    {
        public int Calls;
        public bool Open(string address)
        {
            Calls++;
            // Reports success, so a false from LinkOpener can only come from its own check of the
            // address.
            return true;
        }
    }
}
