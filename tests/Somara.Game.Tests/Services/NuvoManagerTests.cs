/*
 * Checks how NuvoManager turns game calls into SDK requests for cross promotion, the ad test
 * suite, consent and the privacy menu. Tests subscribe to the SDK's request events in place of
 * real windows and count what arrives. Handlers must be attached after the fixture has initialised
 * the SDK and before the manager is called.
 */
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

[Collection(SdkStaticsCollection.NAME)]
public sealed class NuvoManagerTests : IDisposable
{
    private readonly AnalyticsFixture m_fixture = new();

    public void Dispose() => m_fixture.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void InitGame_shows_cross_promotion_and_the_test_suite_in_test_mode(bool testMode, int suites)
    {
        int promotions = 0, shownSuites = 0;
        OrvaneSDK.CrossPromo.InterstitialRequested += () => promotions++;
        OrvaneSDK.Advertisement.TestSuiteRequested += () => shownSuites++;

        new NuvoManager { IsTestMode = testMode }.InitGame();

        // Cross promotion is asked for once in both modes; only the test suite depends on the
        // flag.
        Assert.Equal((1, suites), (promotions, shownSuites));
        // The start message is logged at error level although nothing failed.
        Assert.Contains(m_fixture.Log.Lines, l => l.IsError && l.Message == "Init Game");
    }

    /// <summary>
    /// The button is first hidden, then shown only where the country has a policy. The callback
    /// therefore runs once without a policy and twice with one.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false }, 0)]
    [InlineData(true, new[] { false, true }, 1)]
    public void Consent_button_and_form_follow_the_country_policy(bool policy, bool[] visibility, int forms)
    {
        m_fixture.Settings.CountryHasPolicy = policy;
        int shownForms = 0;
        OrvaneSDK.Privacy.PrivacyFormRequested += () => shownForms++;
        var manager = new NuvoManager();
        var seen = new List<bool>();

        manager.CheckChangeConsent(seen.Add);
        manager.ManageConsent();

        Assert.Equal(visibility, seen);
        Assert.Equal(forms, shownForms);
    }

    [Fact]
    public void Privacy_button_callbacks_only_log()
    {
        // Plays the part of the menu window: it asks for deletion and closes at once, so both
        // callbacks run inside PrivacyPolicyButton.
        OrvaneSDK.Privacy.PrivacyMenuRequested += menu => { menu.RequestDataDeletion(); menu.Close(); };

        new NuvoManager().PrivacyPolicyButton();

        Assert.True(m_fixture.Log.Contains("Data Deletion Called"));
        Assert.True(m_fixture.Log.Contains("Privacy Menu Close"));
    }

    [Fact]
    public void A_second_instance_is_refused()
    {
        var first = new NuvoManager();
        var second = new NuvoManager();

        Assert.True(first.Register());
        // Registering the same instance again succeeds; only a different one is refused, and the
        // first stays in place.
        Assert.True(first.Register());
        Assert.False(second.Register());
        Assert.Same(first, NuvoManager.instance);
    }
}
