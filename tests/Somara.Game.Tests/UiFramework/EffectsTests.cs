/*
 * Tests the visual effects of the UI layer: toasts, floating texts and images, confetti, coins,
 * the pointing hand, shine, shake, button scaling and counting numbers. Effects started through
 * UIEffects add nodes to a shared layer, while the EffectsUtil helpers act on a node given by the
 * test. The usual pattern is to start an effect, run the simulated clock to a chosen moment and
 * inspect the nodes. Much of the checking concerns the end, when an effect has to remove, pool or
 * restore what it used.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class EffectsTests : IDisposable
{
    private readonly UiHarness m_ui = new();
    private readonly UIEffects m_effects;
    private readonly UiNode m_layer;

    /// <summary>
    /// The test framework creates a new instance of this class for each test, so a test starts with
    /// its own harness and an empty pool.
    /// </summary>
    public EffectsTests()
    {
        m_layer = m_ui.Ui.Canvas.AddChild("Effects").Stretch();
        m_effects = m_ui.Loop.Scenes.Spawn(new UIEffects(m_layer));
    }

    public void Dispose()
    {
        // The press scale is installed through a static call and would outlive this harness. It is
        // removed after tests that never installed it too, so the call must tolerate that.
        EffectsUtil.UninstallPressScale();
        m_ui.Dispose();
    }

    [Fact]
    public void Toasts_do_not_queue_they_start_at_the_same_place_rise_together_and_expire()
    {
        // No time passes between the two calls, so both toasts share the same start and must also
        // match in height one second later.
        m_effects.DisplayToastMessage("first");
        m_effects.DisplayToastMessage("second");
        var toasts = m_layer.Children.Where(c => c.Name == "Toast").ToArray();
        Assert.Equal(2, toasts.Length);
        Assert.All(toasts, t => Assert.Equal(new Vector2(0, 815), t.AnchoredPosition));
        Assert.Equal("second", toasts[1].FindChild("text")!.GetComponent<RichText>()!.Text);
        Assert.True(toasts[1].SiblingIndex > toasts[0].SiblingIndex, "the newer toast draws over the older");
        Assert.Equal(["first", "second"], m_effects.ActiveToasts);

        m_ui.Run(1);
        Assert.Equal(toasts[0].AnchoredPosition, toasts[1].AnchoredPosition);
        // Y grows downwards on this canvas, so a smaller value means the toast has risen.
        Assert.True(toasts[0].AnchoredPosition.Y < 815);

        m_ui.Run(1.2);
        Assert.Empty(m_effects.ActiveToasts);
        Assert.DoesNotContain(m_layer.Children, c => c.Name == "Toast");
    }

    [Fact]
    public void The_canned_toasts_carry_their_own_text()
    {
        m_effects.DisplayToastMessageForNotEnoughCells();
        m_effects.DisplayToastMessageForAdNotAvailable();

        Assert.Equal(2, m_effects.ActiveToasts.Count);
        // Only the presence of text is required, so the wording can change without breaking the
        // test.
        Assert.All(m_effects.ActiveToasts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    [Fact]
    public void A_floating_text_fades_by_nine_tenths_of_its_time_and_goes_back_to_the_pool_at_the_end()
    {
        m_effects.DoScoreFloatingEffectForText("+10", new Vector2(540, 1000), 0.5f);
        var node = Assert.Single(m_layer.Children, c => c.Name == "buttonTextEffect");
        Assert.Equal("+10", node.GetComponent<RichText>()!.Text);

        // Nine tenths of 0.5 s is 0.45 s, so at 0.47 s the text is invisible but still on the
        // layer. At 0.52 s its time is over and it has been detached.
        m_ui.Run(0.47);
        Assert.Equal(0f, node.GetComponent<AlphaGroup>()!.Alpha, 3);
        Assert.Same(m_layer, node.Parent);
        m_ui.Run(0.05);
        Assert.Null(node.Parent);
        Assert.True(node.AnchoredPosition.Y < 1000 - 119);

        m_effects.DoScoreFloatingEffectForText("+20", new Vector2(540, 1000), 0.5f);
        // Getting the very same node back shows that it came from the pool. A pooled node
        // therefore has to be reset before it is used again.
        Assert.Same(node, Assert.Single(m_layer.Children, c => c.Name == "buttonTextEffect"));
    }

    [Theory]
    [InlineData(64f, 32f)]
    [InlineData(400f, 300f)]
    public void The_zoom_and_pump_image_has_the_sprite_native_size_and_swells_to_its_scale(float w, float h)
    {
        // The lookup knows just this one sprite and returns null for others. The two sizes, one of
        // them not twice as wide as high, rule out a fixed size or ratio.
        m_effects.spriteNativeSize = s => s == "icon_heart" ? new Vector2(w, h) : null;

        m_effects.DoZoomAndPumpEffectForImage("icon_heart", new Vector2(300, 1200), 1.5f, 1f);
        var node = Assert.Single(m_layer.Children, c => c.Name == "buttonEffect");

        Assert.Equal(new Vector2(w, h), node.SizeDelta);
        // With a duration of 1 s the image is fully faded by 0.95 s and detached by 1.05 s,
        // keeping its final scale of 1.5.
        m_ui.Run(0.95);
        Assert.Equal(0f, node.GetComponent<Image>()!.Color.A, 3);
        m_ui.Run(0.1);
        Assert.Null(node.Parent);
        Assert.Equal(1.5f, node.LocalScale.X, 3);
    }

    [Fact]
    public void The_click_effect_pops_and_settles_exactly_on_the_starting_scale()
    {
        var button = m_ui.Ui.Screens.AddChild("button");
        // A start other than 1 shows that the pop is relative: 0.8 grows by a tenth to 0.88 at
        // once. The end is compared without tolerance, so repeated clicks can't make the button
        // drift.
        button.LocalScale = new Vector2(0.8f, 0.8f);
        var done = 0;

        EffectsUtil.ButtonClickEffect(button, () => done++);
        Assert.Equal(0.88f, button.LocalScale.X, 4);
        m_ui.Run(0.3);

        Assert.Equal(new Vector2(0.8f, 0.8f), button.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_held_button_shrinks_and_a_click_effect_after_release_starts_from_its_real_size()
    {
        EffectsUtil.InstallPressScale();
        var node = m_ui.Ui.Screens.AddChild("buy").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.AddListener(() => EffectsUtil.ButtonClickEffect(node));
        // The middle of the 1080 by 1920 canvas, where the anchors place the button.
        var centre = new Vector2(540, 960);

        m_ui.Input.PointerDown(0, centre);
        m_ui.Run(0.2);
        Assert.Equal(EffectsUtil.PRESS_SCALE, node.LocalScale.X, 3);
        // Releasing runs the click listener within this call, before any frame. The result is the
        // click scale of a full-size button, so the pop must not be calculated from the shrunken,
        // pressed size.
        m_ui.Input.PointerUp(0, centre);
        Assert.Equal(EffectsUtil.CLICK_SCALE, node.LocalScale.X, 3);
        m_ui.Run(0.3);

        Assert.Equal(Vector2.One, node.LocalScale);
    }

    [Fact]
    public void Confetti_from_both_corners_leans_inwards_and_clears_itself_away()
    {
        m_effects.DisplayConfettiBottomBothCorner();
        var fountains = m_effects.ActiveConfetti;
        Assert.Equal(2, fountains.Count);
        Assert.Equal(new Vector2(0, 1920), fountains[0].Position);
        Assert.Equal(new Vector2(1080, 1920), fountains[1].Position);
        // The left fountain has to throw to the right and the right one to the left.
        Assert.True(fountains[0].System.Data.Direction.X > 0);
        Assert.True(fountains[1].System.Data.Direction.X < 0);
        // Particles appear as frames run, so the fountain is given two before its children are
        // counted.
        m_ui.Frames(2);
        Assert.NotEmpty(fountains[0].gameObject.Children);

        m_ui.Run(4);

        Assert.Empty(m_effects.ActiveConfetti);
        Assert.DoesNotContain(m_layer.Children, c => c.Name == "Confetti");
    }

    [Fact]
    public void Coin_spreads_come_from_the_pool_and_the_collection_particles_play_only_when_placed()
    {
        // No collection system has been assigned yet, and the call has to pass without an
        // exception.
        m_effects.DoCellCollectionParticleEffect();
        m_effects.DoCoinSprentEffect(new Vector2(540, 1500));
        var coins = Assert.Single(m_layer.Children, c => c.Name == "coinSpentEffect");
        m_ui.Frames(2);
        Assert.NotEmpty(coins.Children);
        m_ui.Run(1);
        // Unlike a floating text, a finished coin spread stays on the layer and is just switched
        // off, so the next call finds and reactivates the same node.
        Assert.False(coins.Active);

        m_effects.DoCoinSprentEffect(new Vector2(100, 100));
        Assert.Same(coins, Assert.Single(m_layer.Children, c => c.Name == "coinSpentEffect"));
        Assert.True(coins.Active);

        var collection = m_ui.Loop.Scenes.Spawn(new UiParticleEffect("cells", ParticlePresets.CellCollection));
        m_layer.AddChild(collection.gameObject);
        m_effects.particleSystemForCollection = collection;
        m_effects.DoCellCollectionParticleEffect();
        Assert.True(collection.IsPlaying);
    }

    /// <summary>
    /// The side flips the hand by the sign of its X scale, and its position moves one unit the
    /// opposite way: 500 becomes 499 unmirrored and 501 mirrored.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 499f)]
    [InlineData(false, -1f, 501f)]
    public void The_hand_points_from_the_chosen_side(bool right, float mirror, float x)
    {
        m_effects.DisplayHandWithAngle(500, 700, 0, 30, right);

        Assert.True(m_effects.handTransform.Active);
        Assert.Equal(mirror, m_effects.handTransform.LocalScale.X);
        Assert.Equal(new Vector2(x, 700), m_effects.handTransform.AnchoredPosition);
        Assert.Equal(30f, m_effects.handTransform.Rotation);

        // This makes a separate hand that HideHand doesn't touch, so whoever asks for it has to
        // hide it.
        var extra = m_effects.GeHandInstanceWithAngle(100, 100, 0, 0, right);
        Assert.NotSame(m_effects.handTransform, extra);
        m_effects.HideHand();
        Assert.False(m_effects.handTransform.Active);
        Assert.True(extra.Active);
    }

    [Fact]
    public void A_one_time_shine_takes_away_what_it_added()
    {
        var card = m_ui.Ui.Screens.AddChild("card").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var done = false;

        m_effects.DoShineEffectForOneTime(card, () => done = true, 0.5f);
        Assert.NotNull(card.GetComponent<ClipMask>());
        Assert.Single(card.Children);
        // Slightly longer than the 0.5 s of the effect, after which the mask and the moving child
        // must both be gone.
        m_ui.Run(0.6);

        Assert.True(done);
        Assert.Null(card.GetComponent<ClipMask>());
        Assert.Empty(card.Children);
    }

    [Fact]
    public void A_looping_shine_is_removed_with_its_mask()
    {
        var card = m_ui.Ui.Screens.AddChild("card").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 200));
        // A child of the card's own, which must survive when the shine is removed.
        var other = card.AddChild("label");

        var mover = EffectsUtil.StartShineEffect(card, m_effects.shineEffect);
        Assert.Equal(10f, mover.scale);
        m_ui.Run(1);
        EffectsUtil.RemoveShineEffect(card);

        Assert.Equal([other], card.Children);
        Assert.Null(card.GetComponent<ClipMask>());
    }

    [Fact]
    public void A_shake_stays_within_its_limits_and_restores_the_rotation()
    {
        var node = m_ui.Ui.Screens.AddChild("chest");
        // A start other than 0 tells a true restore from a plain reset to zero.
        node.Rotation = 5f;
        var angles = new List<float>();
        var done = false;
        m_ui.Loop.Routines.Start(EffectsUtil.ShakeOjectEffect(node, 0.1f, 0.5f, () => done = true));

        for (var i = 0; i < 50; i++)
        {
            // One frame at a time, so that the rotation is sampled throughout the shake and not
            // just at its end.
            m_ui.Frames(1);
            angles.Add(node.Rotation);
        }

        Assert.True(done);
        Assert.All(angles, a => Assert.InRange(a, -15f, 15f));
        Assert.Contains(angles, a => a < 0);
        Assert.Equal(5f, node.Rotation);
    }

    [Fact]
    public void A_number_count_ends_exactly_on_its_target_and_a_new_count_replaces_the_old()
    {
        var text = m_ui.Ui.Screens.AddChild("cells").AddComponent<RichText>();

        m_ui.Loop.Tweens.CountTo(text, 0m, 1000m, v => decimal.Round(v).ToString());
        m_ui.Run(0.2);
        Assert.NotEqual("0", text.Text);
        Assert.NotEqual("1000", text.Text);
        // The first count is still on its way to 1000. If it were not stopped, both would write to
        // the same text and the final 7 could be overwritten.
        m_ui.Loop.Tweens.CountTo(text, 5, 7);
        m_ui.Run(0.6);

        Assert.Equal("7", text.Text);
    }
}
