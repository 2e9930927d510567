/*
 * Checks the privacy menu, the deletion request and stored consent on an SdkPrivacy with
 * preferences in memory. A subscriber to PrivacyMenuRequested stands in for the window and answers
 * through the request object. Without one, the menu ends at once.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

public class SdkPrivacyTests
{
    [Fact]
    public void Without_a_window_the_menu_closes_at_once()
    {
        var privacy = new SdkPrivacy(new SdkSettings(), new MemoryPreferenceStore());
        var calls = new List<string>();

        privacy.OpenPrivacyMenu(() => calls.Add("close"), () => calls.Add("delete"));

        // The caller still gets its close callback, so it can't be left waiting for a window that
        // never opens.
        Assert.Equal(new[] { "close" }, calls);
        Assert.False(privacy.DataDeletionRequested);
    }

    [Fact]
    public void Deletion_is_requested_once_and_cleared_by_the_confirmation()
    {
        var privacy = new SdkPrivacy(new SdkSettings(), new MemoryPreferenceStore());
        PrivacyMenuRequest? menu = null;
        privacy.PrivacyMenuRequested += r => menu = r;
        var calls = new List<string>();

        privacy.OpenPrivacyMenu(() => calls.Add("close"), () => calls.Add("delete"));
        menu!.RequestDataDeletion();
        // Repeating the request or the close must not run its callback again; the list below holds
        // one of each.
        menu.RequestDataDeletion();
        Assert.True(privacy.DataDeletionRequested);
        menu.Close();
        menu.Close();
        // Closing the menu leaves the request pending. Only this confirmation clears the flag.
        privacy.ConfirmSavegameDeletion();

        Assert.Equal(new[] { "delete", "close" }, calls);
        Assert.True(menu.IsClosed);
        Assert.False(privacy.DataDeletionRequested);
    }

    [Fact]
    public void Consent_is_granted_until_refused_and_committed_at_once()
    {
        var preferences = new MemoryPreferenceStore();
        var privacy = new SdkPrivacy(new SdkSettings(), preferences);
        Assert.True(privacy.HasConsent());

        privacy.SetConsent(false);
        Assert.False(privacy.HasConsent());
        // The refusal is saved once by SetConsent itself, and the earlier read saved nothing.
        Assert.Equal(1, preferences.SaveCount);

        privacy.SetConsent(true);
        // Granted consent is stored as the integer 1.
        Assert.Equal(1, preferences.GetInt(SdkPrivacy.CONSENT_KEY));
    }
}
