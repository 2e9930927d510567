/*
 * Checks that sharing on the desktop copies text and address to the clipboard and announces the
 * copied text through Copied. A working in-memory clipboard serves the successful cases and
 * BrokenClipboard the refused one; a last test covers the haptics stub.
 */
using Somara.Desktop.Os;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Os;

public class DesktopShareSheetTests
{
    /// <summary>
    /// An address already in the text is not added again. Otherwise trailing space is trimmed and
    /// the address goes on a new line, and if either part is empty the other stands alone.
    /// </summary>
    [Theory]
    [InlineData("Come and try it:\nhttps://s.example/store", "https://s.example/store", "Come and try it:\nhttps://s.example/store")]
    [InlineData("Come and try it: ", "https://s.example/store", "Come and try it:\nhttps://s.example/store")]
    [InlineData("", "https://s.example/store", "https://s.example/store")]
    [InlineData("Just text", "", "Just text")]
    public void The_share_text_and_the_address_go_to_the_clipboard_once(string text, string address, string expected)
    {
        var clipboard = new MemoryClipboard();
        var sheet = new DesktopShareSheet(clipboard);
        string? toast = null;
        sheet.Copied += t => toast = t;

        Assert.True(sheet.Share("Somara", text, address));

        Assert.Equal(expected, clipboard.GetText());
        Assert.Equal(expected, toast);
    }

    [Fact]
    public void A_clipboard_that_refuses_the_text_reports_no_share()
    {
        var sheet = new DesktopShareSheet(new BrokenClipboard());
        bool copied = false;
        sheet.Copied += _ => copied = true;
        // The clipboard's exception must end inside Share and come out as false, with no Copied
        // event.
        Assert.False(sheet.Share("Somara", "text", "https://s.example"));
        Assert.False(copied);
    }

    [Fact]
    public void The_desktop_offers_no_haptics()
    {
        var haptics = new NoHaptics();
        Assert.False(haptics.IsSupported);
        // Passes as long as the call does not throw.
        haptics.LightImpact();
    }

    private sealed class BrokenClipboard : IClipboard
    {
        public string GetText() => "";
        public void SetText(string text) => throw new InvalidOperationException("no clipboard owner");
    }
}
