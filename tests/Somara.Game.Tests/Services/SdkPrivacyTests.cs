using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

public class SdkPrivacyTests
{
    [Fact]
    public void Without_a_window_the_menu_closes_at_once()
    {
        var privacy = new SdkPrivacy(new SdkSettings());
        var calls = new List<string>();

        privacy.OpenPrivacyMenu(() => calls.Add("close"), () => calls.Add("delete"));

        Assert.Equal(new[] { "close" }, calls);
        Assert.False(privacy.DataDeletionRequested);
    }

    [Fact]
    public void Deletion_is_requested_once_and_cleared_by_the_confirmation()
    {
        var privacy = new SdkPrivacy(new SdkSettings());
        PrivacyMenuRequest? menu = null;
        privacy.PrivacyMenuRequested += r => menu = r;
        var calls = new List<string>();

        privacy.OpenPrivacyMenu(() => calls.Add("close"), () => calls.Add("delete"));
        menu!.RequestDataDeletion();
        menu.RequestDataDeletion();
        Assert.True(privacy.DataDeletionRequested);
        menu.Close();
        menu.Close();
        privacy.ConfirmSavegameDeletion();

        Assert.Equal(new[] { "delete", "close" }, calls);
        Assert.True(menu.IsClosed);
        Assert.False(privacy.DataDeletionRequested);
    }
}
