/*
 * Takes a node from a pool or template, puts it on the effects layer, animates it with the scene
 * loop's tweens and gives it back or destroys it at the end. Canvas points are converted to layer
 * coordinates on the way in. Spawned objects must join the scene before they start, because that
 * is where they get their loop. Without tweens, the floating, zoom and shine effects clean up at
 * once and show nothing. While alive in a scene, the object also lends its loop to EffectsUtil.
 */
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Effects;

/// <summary>
/// The short effects that answer the player's actions: toasts, floating amounts, the zoom-and-pump, coin
/// spreads, confetti, the pointing hand and shines. Everything is drawn on <see cref="EffectsLayer"/>, a
/// full-canvas node above the screens; positions are canvas points.
/// </summary>
public class UIEffects : SceneObject
{
    public const float TEXT_RISE = 120f;
    public const float IMAGE_RISE = 100f;
    public const float IMAGE_TIME = 0.3f;
    public const float FADE_SHARE = 0.9f;
    public static readonly Vector2 DEFAULT_SPRITE_SIZE = new(150, 150);
    public static readonly Vector2 FLOATING_IMAGE_SIZE = new(100, 100);
    public static readonly Vector2 HAND_SIZE = new(180, 180);

    /// <summary>
    /// Shared by the floating images and the zoom effect, which leave different sizes and scales
    /// behind, so each use sets sprite, size and scale again.
    /// </summary>
    private readonly ObjectPool<UiNode> m_imagePool;
    private readonly ObjectPool<UiNode> m_textPool;
    private readonly ObjectPool<UiParticleEffect> m_coinPool;
    private readonly List<ToastNotificationAnimation> m_toasts = new();

    public UIEffects(UiNode effectsLayer)
    {
        EffectsLayer = effectsLayer ?? throw new ArgumentNullException(nameof(effectsLayer));
        Name = nameof(UIEffects);
        // The lambda reads the template field when a node is made, so a template replaced later is
        // used for new nodes; nodes already in the pool keep their old look.
        m_imagePool = new ObjectPool<UiNode>(() => buttonEffect(), onRelease: n => { n.Active = false; n.RemoveFromParent(); });
        m_textPool = new ObjectPool<UiNode>(() => buttonTextEffect(), onRelease: n => { n.Active = false; n.RemoveFromParent(); });
        // Unlike the other pools, release only switches the coins off; they stay on the layer and
        // in the scene, ready to be played again.
        m_coinPool = new ObjectPool<UiParticleEffect>(() => coinSpentEffect(), onRelease: c => c.gameObject.Active = false, maxKept: 8);
        handTransform = EffectsLayer.AddChild("handTransform");
        // Zero anchors measure positions from the layer's top-left corner, which is what ToLayer's
        // results expect.
        handTransform.AnchorMin = handTransform.AnchorMax = Vector2.Zero;
        handTransform.SizeDelta = HAND_SIZE;
        handTransformImage = handTransform.AddComponent<Image>();
        handTransformImage.Sprite = rightSide;
        handTransformImage.PreserveAspect = true;
        handTransformImage.RaycastTarget = false;
        handTransform.Active = false;
    }

    /// <summary>The full-canvas node every effect is drawn under.</summary>
    public UiNode EffectsLayer { get; }

    // ---- authored templates; each makes a fresh node ----

    public Func<UiNode> buttonEffect = () =>
    {
        var node = new UiNode("buttonEffect");
        node.AddComponent<Image>().RaycastTarget = false;
        return node;
    };

    public Func<UiNode> buttonTextEffect = () =>
    {
        // The group lets one alpha fade the whole node, and it keeps the text from blocking
        // presses on buttons below.
        var node = new UiNode("buttonTextEffect") { SizeDelta = new Vector2(500, 90) };
        var group = node.AddComponent<AlphaGroup>();
        group.BlocksRaycasts = false;
        var text = node.AddComponent<RichText>();
        text.FontSize = Theme.FONT_COUNTER * 0.75f;
        text.Bold = true;
        text.Color = Theme.Current.CellsAccent;
        text.Alignment = TextAlignment.Center;
        return node;
    };

    public Func<UiNode> shineEffect = () =>
    {
        // Only a small base square; users stretch it by scale. DoShineEffectForOneTime's 10 by 50
        // makes it 80 by 400.
        var node = new UiNode("shineEffect") { SizeDelta = new Vector2(8, 8), Rotation = 20f };
        var image = node.AddComponent<Image>();
        image.Color = Color4.White.WithAlpha(0.35f);
        image.RaycastTarget = false;
        return node;
    };

    public Func<UiParticleEffect> coinSpentEffect = () =>
        new UiParticleEffect("coinSpentEffect", ParticlePresets.CoinSpread, sprite: SpriteNames.CELLS);

    public Func<string, ToastNotificationAnimation> freeTextToast = message => new ToastNotificationAnimation("Toast", message);

    public Func<ToastNotificationAnimation> notEnoughCellsToast = () =>
        new ToastNotificationAnimation("NotEnoughCellsToast", UiText.Get(UiText.NOT_ENOUGH_CELLS_KEY, "Not enough cells!"));

    public Func<ToastNotificationAnimation> adNotAvailableToast = () =>
        new ToastNotificationAnimation("AdNotAvailableToast", UiText.Get(UiText.AD_NOT_AVAILABLE_KEY, "No video is available right now."));

    public Func<Vector2, UiParticleEffect> confettiTemplate = direction =>
        new UiParticleEffect("Confetti", ParticlePresets.Confetti(direction), ParticlePresets.CONFETTI_COLORS, seed: s_confettiSeed++);

    // each fountain throws its own pattern, so two side by side do not mirror each other
    private static int s_confettiSeed = 1;

    public Func<UiNode> handTemplate = () =>
    {
        var node = new UiNode("hand") { SizeDelta = HAND_SIZE };
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return node;
    };

    /// <summary>The cell-collection particles, placed in the scene by whoever owns the cells counter.</summary>
    public UiParticleEffect? particleSystemForCollection;

    /// <summary>The hint bubble of the tutorial's upgrade step.</summary>
    public UiNode? upgradeTutorialText;

    public UiNode handTransform;
    public Image handTransformImage;
    public string rightSide = SpriteNames.HAND;
    public string leftSide = SpriteNames.HAND;

    /// <summary>The native pixel size of a sprite, when the renderer knows it.</summary>
    public Func<string, Vector2?> spriteNativeSize = _ => null;

    /// <summary>
    /// Null until the object has a loop, so effects check it on each call rather than once.
    /// </summary>
    private Tweener? Tweens => Loop?.Tweens;

    /// <summary>The texts of the toasts on screen now, oldest first.</summary>
    public IReadOnlyList<string> ActiveToasts
    {
        get
        {
            // Reading the property also drops finished toasts from the list. The result is a
            // separate array, unaffected by toasts that start later.
            m_toasts.RemoveAll(t => !t.IsRunning);
            return m_toasts.Select(t => t.text.PlainText).ToArray();
        }
    }

    public void Init() { }

    /// <summary>
    /// EffectsUtil is static and has no scene of its own, so its tweens depend on this assignment.
    /// </summary>
    protected override void Awake() => EffectsUtil.Loop = Loop;

    protected override void OnDestroy()
    {
        // Clears the shared loop only if it is still this one, so a newer instance that has
        // already set its own is not cut off.
        if (EffectsUtil.Loop == Loop) EffectsUtil.Loop = null;
    }

    // ---- toasts ----

    public void DisplayToastMessage(string message) => ToastMessage(freeTextToast(message ?? string.Empty));

    /// <summary>
    /// The template is called for each message because a toast destroys itself when done and cannot
    /// be shown twice.
    /// </summary>
    public void DisplayToastMessageForNotEnoughCells() => ToastMessage(notEnoughCellsToast());

    public void DisplayToastMessageForAdNotAvailable() => ToastMessage(adNotAvailableToast());

    /// <summary>Starts a toast; toasts do not queue, a new one starts over any earlier one.</summary>
    public void ToastMessage(ToastNotificationAnimation toast)
    {
        EffectsLayer.AddChild(toast.gameObject);
        toast.gameObject.LocalScale = Vector2.One;
        toast.gameObject.Active = true;
        // A toast that already belongs to a scene is not spawned again. This must precede
        // StartAimation, which ends the toast immediately if it has no loop.
        if (toast.Scenes == null) Scenes?.Spawn(toast);
        m_toasts.Add(toast);
        toast.StartAimation();
    }

    // ---- floating amounts ----

    public void DoScoreFloatingEffectForText(string text, Vector2 position, float time)
    {
        // The node comes from the pool and returns when the rise completes. A null text is shown
        // as empty.
        var node = m_textPool.Get();
        PutOnLayer(node, position);
        node.GetComponent<RichText>()!.Text = text ?? string.Empty;
        var group = node.GetComponent<AlphaGroup>() ?? node.AddComponent<AlphaGroup>();
        node.Active = true;
        if (Tweens is not { } tweens)
        {
            m_textPool.Release(node);
            return;
        }
        // The fade takes 0.9 of the time and the rise all of it: over 1 second the text is
        // invisible at 0.9 and released at 1. Releasing on the longer tween means the fade has
        // ended before the node can be reused.
        tweens.AlphaFromTo(group, 1f, 0f, FADE_SHARE * time);
        tweens.MoveAnchoredY(node, node.AnchoredPosition.Y - TEXT_RISE, time).OnComplete(() => m_textPool.Release(node));
    }

    public void DoScoreFloatingEffectForImage(string sprite, Vector2 position)
    {
        var node = m_imagePool.Get();
        var image = node.GetComponent<Image>()!;
        image.Sprite = sprite;
        PutOnLayer(node, position);
        // Set on each use, since the zoom effect may have left another size on this pooled node.
        node.SizeDelta = FLOATING_IMAGE_SIZE;
        node.Active = true;
        if (Tweens is not { } tweens)
        {
            m_imagePool.Release(node);
            return;
        }
        tweens.AlphaFromTo(image, 1f, 0f, IMAGE_TIME);
        // Fade and rise both last 0.3 seconds here, and the end of the rise returns the node.
        tweens.MoveAnchoredY(node, node.AnchoredPosition.Y - IMAGE_RISE, IMAGE_TIME).OnComplete(() => m_imagePool.Release(node));
    }

    /// <summary>The sprite at its native size swells to <paramref name="scale"/> while fading out.</summary>
    public void DoZoomAndPumpEffectForImage(string sprite, Vector2 position, float scale, float time)
    {
        var node = m_imagePool.Get();
        var image = node.GetComponent<Image>()!;
        image.Sprite = sprite;
        PutOnLayer(node, position);
        // Falls back to 150 by 150 when the sprite's native size is unknown, which is the default
        // answer until spriteNativeSize is replaced.
        node.SizeDelta = spriteNativeSize(sprite) ?? DEFAULT_SPRITE_SIZE;
        node.Active = true;
        if (Tweens is not { } tweens)
        {
            m_imagePool.Release(node);
            return;
        }
        tweens.AlphaFromTo(image, 1f, 0f, FADE_SHARE * time);
        // Starts from scale 1, which PutOnLayer has just restored, and also decides when the node
        // goes back to the pool.
        tweens.ScaleTo(node, scale, time).OnComplete(() => m_imagePool.Release(node));
    }

    // at a node: its centre on the canvas
    public void DoScoreFloatingEffectForText(string text, UiNode at, float time) => DoScoreFloatingEffectForText(text, at.CanvasRect.Center, time);

    /// <summary>
    /// The centre is read once at the call, so the image does not follow the node if it moves.
    /// </summary>
    public void DoScoreFloatingEffectForImage(string sprite, UiNode at) => DoScoreFloatingEffectForImage(sprite, at.CanvasRect.Center);

    public void DoZoomAndPumpEffectForImage(string sprite, UiNode at, float scale, float time) =>
        DoZoomAndPumpEffectForImage(sprite, at.CanvasRect.Center, scale, time);

    public void DoCoinSprentEffect(UiNode at) => DoCoinSprentEffect(at.CanvasRect.Center);

    // ---- particles ----

    public void DoCoinSprentEffect(Vector2 position)
    {
        var coins = m_coinPool.Get();
        EffectsLayer.AddChild(coins.gameObject);
        coins.gameObject.LocalScale = Vector2.One;
        coins.Position = ToLayer(position);
        // Coins taken again from the pool are in a scene already; only newly made ones need
        // spawning.
        if (coins.Scenes == null) Scenes?.Spawn(coins);
        coins.Play();
        // Waits for the particle lifetime plus a margin, 0.6 + 0.1 = 0.7 seconds with the preset,
        // so coins are not switched off while still visible.
        Loop?.Scheduler.Delay(coins.System.Data.Lifetime + 0.1f, () => m_coinPool.Release(coins), this);
    }

    /// <summary>
    /// Does nothing until a cells counter has supplied its particles.
    /// </summary>
    public void DoCellCollectionParticleEffect() => particleSystemForCollection?.Play();

    public void DisplayConfettiBottomBothCorner()
    {
        var bottom = EffectsLayer.LayoutRect.Height;
        var width = EffectsLayer.LayoutRect.Width;
        // the two fountains lean towards the middle
        Confetti(new Vector2(0, bottom), Vector2.Normalize(new Vector2(1, -1)));
        // Normalized so that the slanted direction has length 1, like the straight-up one of the
        // centre fountain, and does not alter the launch speed.
        Confetti(new Vector2(width, bottom), Vector2.Normalize(new Vector2(-1, -1)));
    }

    public void DisplayConfettiBottomCenter()
    {
        var rect = EffectsLayer.LayoutRect;
        // The height is the bottom edge because y grows downwards, and a direction of -1 throws
        // upwards.
        Confetti(new Vector2(rect.Width / 2f, rect.Height), new Vector2(0, -1));
    }

    /// <summary>The live confetti fountains (they remove themselves when their last piece lands).</summary>
    public IReadOnlyList<UiParticleEffect> ActiveConfetti => m_confetti.Where(c => c.IsAlive).ToArray();

    /// <summary>
    /// Holds fountains for ActiveConfetti only; they are not pooled, as each destroys itself when
    /// done.
    /// </summary>
    private readonly List<UiParticleEffect> m_confetti = new();

    /// <summary>
    /// Takes a point already in layer coordinates, so it is not passed through ToLayer as canvas
    /// points are.
    /// </summary>
    private void Confetti(Vector2 layerPoint, Vector2 direction)
    {
        var fountain = confettiTemplate(direction);
        // Dead fountains are removed before the new one is added, so one that has not started
        // playing cannot be swept out with them.
        m_confetti.RemoveAll(c => !c.IsAlive);
        m_confetti.Add(fountain);
        EffectsLayer.AddChild(fountain.gameObject);
        fountain.Position = layerPoint;
        fountain.DestroyWhenDone = true;
        if (fountain.Scenes == null) Scenes?.Spawn(fountain);
        fountain.Play();
    }

    // ---- the pointing hand ----

    public void DisplayHand(float x, float y, float z, bool right) => DisplayHandWithAngle(x, y, z, 0f, right);

    public void DisplayHandWithAngle(float x, float y, float z, float angle, bool right)
    {
        SetUpHand(handTransform, handTransformImage, x, angle, right, y);
        // Moves the shared hand above effects added to the layer earlier; ones added afterwards
        // can still cover it.
        handTransform.SetAsLastSibling();
        handTransform.Active = true;
    }

    public void HideHand() => handTransform.Active = false;

    /// <summary>A second hand for the caller to own and destroy (remove from its parent).</summary>
    public UiNode GeHandInstanceWithAngle(float x, float y, float z, float angle, bool right)
    {
        // Separate from the shared hand, so HideHand does not affect it and several can show at
        // once.
        var hand = handTemplate();
        EffectsLayer.AddChild(hand);
        hand.LocalScale = Vector2.One;
        var image = hand.GetComponent<Image>() ?? hand.AddComponent<Image>();
        SetUpHand(hand, image, x, angle, right, y);
        hand.Active = true;
        return hand;
    }

    private void SetUpHand(UiNode hand, Image image, float x, float angle, bool right, float y)
    {
        // Both hands use the same sprite by default; the mirroring below is what tells them apart.
        image.Sprite = right ? rightSide : leftSide;
        hand.AnchorMin = hand.AnchorMax = Vector2.Zero;
        // the fingertip is the pivot (top-left of the sprite); a left hand is the right one mirrored
        hand.Pivot = Vector2.Zero;
        hand.LocalScale = new Vector2(right ? 1f : -1f, 1f);
        // Shifts the tip one unit outwards on the mirrored axis: for x = 300 a right hand goes to
        // 299 and a left one to 301, before the layer offset is subtracted.
        hand.AnchoredPosition = ToLayer(new Vector2(right ? x - 1f : x + 1f, y));
        hand.Rotation = angle;
    }

    // ---- shine ----

    /// <summary>One stripe sweeps across the target under a clip, then everything it added goes.</summary>
    public void DoShineEffectForOneTime(UiNode target, Action? onCompleted, float time)
    {
        // Remembers whether the mask was there before, so that one belonging to the target
        // survives the effect.
        var addedClip = target.GetComponent<ClipMask>() == null;
        if (addedClip) target.AddComponent<ClipMask>();
        var stripe = shineEffect();
        target.AddChild(stripe);
        stripe.AnchorMin = stripe.AnchorMax = new Vector2(0.5f, 0.5f);
        stripe.LocalScale = new Vector2(10, 50);
        // Target width plus two stripe widths. For a 300-wide target and the default stripe, w =
        // 300 + 2 * 8 * 10 = 460, so the stripe's centre travels from -230 to 230.
        var w = target.LayoutRect.Width + 2 * stripe.SizeDelta.X * stripe.LocalScale.X;
        stripe.AnchoredPosition = new Vector2(-w / 2f, 0);
        // Cleans up before calling back, so onCompleted finds the target as it was and may start
        // another shine.
        void Done()
        {
            stripe.RemoveFromParent();
            if (addedClip) target.RemoveComponent<ClipMask>();
            onCompleted?.Invoke();
        }
        if (Tweens is not { } tweens)
        {
            Done();
            return;
        }
        tweens.MoveAnchoredX(stripe, w / 2f, time).OnComplete(Done);
    }

    // ---- helpers ----

    private void PutOnLayer(UiNode node, Vector2 canvasPoint)
    {
        // Resets the whole placement, because a pooled node still carries what its last effect
        // left, such as an enlarged scale.
        EffectsLayer.AddChild(node);
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.LocalScale = Vector2.One;
        node.AnchoredPosition = ToLayer(canvasPoint);
    }

    /// <summary>
    /// Subtracts the layer's own origin: with the layer at (0, 40), canvas point (500, 800) becomes
    /// (500, 760).
    /// </summary>
    private Vector2 ToLayer(Vector2 canvasPoint) => canvasPoint - EffectsLayer.LayoutRect.Position;
}
