/*
 * Checks how UIManager finds screens by class, reports which are shown, and lets go of them with
 * its scene. Tests add recording screens through the harness with the plain animation, which
 * switches at once, so no frames are needed after Display. UIManager.Init is called where a test
 * needs the registry built at a known moment. The lookups are static, so each test disposes its
 * harness before the next one starts.
 */
using UIScreenManager;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class ScreenRegistryTests : IDisposable
{
    private readonly UiHarness m_ui = new();
    private readonly List<string> m_calls = new();

    public void Dispose() => m_ui.Dispose();

    [Fact]
    public void Screens_are_found_by_their_class_and_a_missing_class_is_logged_then_raised()
    {
        var home = m_ui.AddScreen(new HomeScreen(m_calls), new UScreenBaseAnimation());
        var shop = m_ui.AddScreen(new ShopScreen(m_calls), new UScreenBaseAnimation());

        Assert.Same(home, UIManager.GetScreen<HomeScreen>());
        Assert.Same(shop, UIManager.GetScreen<ShopScreen>());
        // SpinScreen was not added, so the lookup throws; the error log must also name the missing
        // class.
        Assert.Throws<KeyNotFoundException>(() => UIManager.GetScreen<SpinScreen>());
        Assert.Contains("No base screen found with key : SpinScreen", m_ui.Errors);
    }

    /// <summary>
    /// Both screens are invisible, but for different reasons. The shop sits under a switched-off
    /// holder and is skipped, while the home screen is merely hidden itself and must still be
    /// found.
    /// </summary>
    [Fact]
    public void A_screen_whose_holder_is_inactive_is_not_registered_but_a_hidden_screen_is()
    {
        var holder = m_ui.Ui.Screens.AddChild("holder");
        var shop = new ShopScreen(m_calls);
        // The shop is placed and spawned by hand because its node has to sit under the holder.
        holder.AddChild(shop.contextObject);
        m_ui.Loop.Scenes.Spawn(shop);
        holder.Active = false;
        var home = m_ui.AddScreen(new HomeScreen(m_calls), new UScreenBaseAnimation());
        Assert.False(home.IsScreenActive());

        UIManager.Init();

        Assert.Same(home, UIManager.GetScreen<HomeScreen>());
        Assert.False(UIManager.HasScreen<ShopScreen>());
    }

    [Fact]
    public void Two_screens_of_one_class_make_the_build_fail()
    {
        m_ui.AddScreen(new HomeScreen(m_calls), new UScreenBaseAnimation());
        m_ui.AddScreen(new HomeScreen(m_calls), new UScreenBaseAnimation());

        // Adding the duplicate is accepted; the clash surfaces when Init builds the registry, and
        // the message names the class.
        var error = Assert.Throws<InvalidOperationException>(UIManager.Init);
        Assert.Contains("HomeScreen", error.Message);
    }

    public static TheoryData<bool, bool, int, bool> ActiveCases => new()
    {
        // home shown, shop shown, classes reported, "another screen than home is open"
        { false, false, 0, false },
        { true, false, 1, false },
        { true, true, 2, true },
        { false, true, 1, true },
    };

    /// <summary>
    /// With both screens shown, the result must follow the order in which they were added. The home
    /// screen is the exception passed in, so the last flag is true just when the shop is shown.
    /// </summary>
    [Theory, MemberData(nameof(ActiveCases))]
    public void Active_screens_are_reported_in_registry_order_and_the_home_screen_is_excepted(bool homeShown, bool shopShown, int count, bool otherOpen)
    {
        var home = m_ui.AddScreen(new HomeScreen(m_calls), new UScreenBaseAnimation());
        var shop = m_ui.AddScreen(new ShopScreen(m_calls), new UScreenBaseAnimation());
        if (homeShown) home.Display();
        if (shopShown) shop.Display();

        var active = UIManager.GetScreenActiveScreens();

        Assert.Equal(count, active.Length);
        if (count == 2) Assert.Equal([typeof(HomeScreen), typeof(ShopScreen)], active);
        Assert.Equal(otherOpen, UIManager.IsAnyScreenActiveExcept(typeof(HomeScreen)));
    }

    /// <summary>
    /// The list form is tested without any screens: an empty active list gives false, a listed
    /// screen outside the exceptions gives true, and an excepted one gives false.
    /// </summary>
    [Fact]
    public void An_empty_list_of_active_screens_is_never_an_other_screen()
    {
        Assert.False(UIManager.IsScreenActiveExcept([], [typeof(HomeScreen)]));
        Assert.True(UIManager.IsScreenActiveExcept([typeof(ShopScreen)], [typeof(HomeScreen)]));
        Assert.False(UIManager.IsScreenActiveExcept([typeof(HomeScreen)], [typeof(HomeScreen)]));
    }

    [Fact]
    public void The_registry_is_dropped_with_its_scene()
    {
        m_ui.AddScreen(new HomeScreen(m_calls), new UScreenBaseAnimation());
        UIManager.Init();
        Assert.True(UIManager.HasScreen<HomeScreen>());

        m_ui.Manager.Destroy();
        // One frame lets the destruction take effect before the statics are read. HasScreen must
        // then answer false without a manager instead of throwing.
        m_ui.Frames(1);

        Assert.Null(UIManager.Instance);
        Assert.False(UIManager.HasScreen<HomeScreen>());
    }
}
