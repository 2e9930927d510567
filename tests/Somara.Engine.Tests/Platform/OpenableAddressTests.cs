/*
 * Pins down which addresses IsAllowed accepts: http, https (in capitals too) and mailto pass,
 * while other schemes, bare paths and command names, a missing host, an embedded line break,
 * option-like text, empty text and null are turned down.
 */
using Somara.Engine.Platform;

namespace Somara.Engine.Tests.Platform;

public class OpenableAddressTests
{
    [Theory]
    [InlineData("https://somara.example/help", true)]
    [InlineData("http://somara.example", true)]
    [InlineData("HTTPS://somara.example/a?b=c d", true)]
    [InlineData("mailto:support@somara.example?subject=Hi&body=Text", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("https://a.example/\nrm -rf", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_may_be_opened(string? address, bool allowed) =>
        Assert.Equal(allowed, OpenableAddress.IsAllowed(address));
}
