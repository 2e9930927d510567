/*
 * Checks which addresses SdkSupport passes to its opener, a delegate that returns whether the
 * address was opened. The tests plug in delegates that record, refuse or throw, so no real browser
 * or mail program starts.
 */
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

public class SdkSupportTests
{
    /// <summary>
    /// The row with a line break has an allowed scheme and is still refused, so looking at the
    /// scheme alone is not enough. Null and empty count as refused, not as errors.
    /// </summary>
    [Theory]
    [InlineData("mailto:help@example.com?subject=Somara%20Hi&body=a%20b", true)]
    [InlineData("https://example.com/help", true)]
    [InlineData("http://example.com/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/gnome-calculator", false)]
    [InlineData("calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_mail_and_web_addresses_reach_the_opener(string? address, bool opened)
    {
        var handed = new List<string>();
        // This opener always returns true, so a false from Open can only come from the address
        // check.
        var support = new SdkSupport(new SdkSettings(), a => { handed.Add(a); return true; });

        Assert.Equal(opened, support.Open(address));
        Assert.Equal(opened ? 1 : 0, handed.Count);
    }

    [Fact]
    public void Opener_failures_are_reported_as_not_opened()
    {
        var refusing = new SdkSupport(new SdkSettings(), _ => false);
        // The exception has to be caught inside Open and turned into false; otherwise it would
        // surface here and fail the test.
        var throwing = new SdkSupport(new SdkSettings(), _ => throw new InvalidOperationException("no opener"));

        Assert.False(refusing.Open("https://example.com"));
        Assert.False(throwing.Open("https://example.com"));
    }

    [Fact]
    public void ContactUs_opens_the_configured_contact_form()
    {
        var settings = new SdkSettings();
        var handed = new List<string>();
        var support = new SdkSupport(settings, a => { handed.Add(a); return true; });

        // Without a configured form the call answers false and hands nothing on. The same object
        // succeeds once the address is set, so the setting is read at each call.
        Assert.False(support.ContactUs());
        settings.ContactFormAddress = "https://example.com/contact";
        Assert.True(support.ContactUs());

        Assert.Equal(new[] { "https://example.com/contact" }, handed);
    }
}
