/*
 * Builds a fixed screen of images, text, buttons, a scrolling list, a text field and a slider,
 * with made-up values, for the renderer and input to be tried on. The constructor does all the
 * work: it fills one screen under the root's screen layer section by section, then optionally adds
 * a popup under the popup layer. The sections share two helpers, one for round buttons and one for
 * text. Click listeners only raise counters, and the nodes and controls a caller needs to reach
 * are kept as properties. Positions are in canvas units, 1080 wide and 1920 high, with y growing
 * downwards.
 */
using System.Numerics;
using Somara.Desktop.Render;
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Desktop.Tests.Window;

/// <summary>A gameplay-like screen to look at the renderer with: every kind of node it draws.</summary>
internal sealed class DemoTree
{
    /// <summary>
    /// The inner disc of the bonus circle uses this colour as it stands. The full-screen gradient
    /// overrides R, G and B, so a change here does not tint it.
    /// </summary>
    public static readonly Color4 Background = new(0.16f, 0.08f, 0.22f);
    public static readonly Color4 Card = new(0.32f, 0.22f, 0.42f, 0.85f);
    public static readonly Color4 Accent = new(1f, 0.45f, 0.25f);
    public static readonly Color4 Diamond = new(0.3f, 0.9f, 1f);
    /// <summary>
    /// Marks what can be had or is under way: the buy buttons, the popup's main button, the bonus
    /// timer and the progress in the bottom bar.
    /// </summary>
    public static readonly Color4 Afford = new(0.25f, 0.78f, 0.4f);

    /// <summary>
    /// The Chinese option changes the fact, the organ names and the name field; the other labels
    /// stay English. Without the popup, OkButton stays null although its type says otherwise, and
    /// PopupOkClicks stays 0.
    /// </summary>
    public DemoTree(bool withPopup = true, bool chinese = false)
    {
        Root = new UiRoot();
        var screen = Root.Screens.AddChild("GamePlayView").Stretch();
        // presses on the bare background fall through to the body view
        screen.AddComponent(new Image { Sprite = SpriteNames.GRADIENT, Color = Background.WithAlpha(1) with { R = 0.3f, G = 0.15f, B = 0.42f }, RaycastTarget = false });
        var glow = screen.AddChild("bodyGlow").Place(new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(900, 900));
        glow.AddComponent(new Image { Sprite = SpriteNames.GLOW, Color = new Color4(0.7f, 0.4f, 0.9f, 0.35f), RaycastTarget = false });

        BuildTopBar(screen);
        BuildSideButtons(screen);
        var fact = Text(screen, "factText", chinese ? "你的心脏每天跳动十万次。" : "Your heart beats 100,000 times a day.", 38, false,
            new Color4(1, 1, 1, 0.8f));
        // The text ends at 910 + 100 = 1010, which is where the list panel begins.
        fact.Node.Place(new Vector2(0.5f, 0), new Vector2(-60, 910), new Vector2(720, 100));
        BuildList(screen, chinese);
        BuildBottomBar(screen);
        if (withPopup) BuildPopup();
    }

    public UiRoot Root { get; }
    public int StoreClicks { get; private set; }
    public int PopupOkClicks { get; private set; }
    public UiNode StoreButton { get; private set; } = null!;
    public UiNode OkButton { get; private set; } = null!;
    public ScrollView List { get; private set; } = null!;
    public TextInput NameInput { get; private set; } = null!;

    /// <summary>
    /// Adds the bar across the top and, just below it, the level bar. Most items hang from the
    /// bar's left edge, centre or right edge, so their offsets are measured from there, and items
    /// on the right have negative x.
    /// </summary>
    private void BuildTopBar(UiNode screen)
    {
        var top = screen.AddChild("Top").Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1080, 170));
        top.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.35f) });

        var prestige = top.AddChild("prestigeButton").Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(230, 80));
        prestige.AddComponent(new Image { Color = new Color4(0.95f, 0.75f, 0.2f), CornerRadius = 40 });
        prestige.AddComponent<Button>();
        Text(prestige, "prestigeText", "<b>1.050X</b>", 40, true, new Color4(0.25f, 0.15f, 0.05f)).Node.Stretch();

        // The icon is centred 225 left of the middle and ends at -189, while the 340 wide cell
        // count starts at -170, which leaves a gap of 19. Widening the count means moving the
        // icon.
        var cellIcon = top.AddChild("cellIcon").Place(new Vector2(0.5f, 0), new Vector2(-225, 26), new Vector2(72, 72));
        cellIcon.AddComponent(new Image { Sprite = SpriteNames.CELLS, Color = Accent });
        Text(top, "cellsText", "<b>12.35k</b> <size=34>cells</size>", 60, true, Color4.White).Node
            .Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(340, 90));
        Text(top, "perSecondText", "<color=#7CFF9A>+2.5k/sec</color>", 40, false, Color4.White).Node
            .Place(new Vector2(0.5f, 0), new Vector2(0, 108), new Vector2(400, 50));

        // Offsets run from the right edge: this button takes 190 to 360 and the spin button 16 to
        // 176, so 14 remain between them. A radius of 35, half the height, gives both fully round
        // ends.
        var diamonds = top.AddChild("diamondButton").Place(new Vector2(1, 0), new Vector2(-190, 30), new Vector2(170, 70));
        diamonds.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.35f), CornerRadius = 35 });
        diamonds.AddComponent<Button>();
        var dIcon = diamonds.AddChild("icon").Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(56, 56));
        dIcon.AddComponent(new Image { Sprite = SpriteNames.DIAMOND, Color = Diamond });
        Text(diamonds, "amount", "50", 40, true, Color4.White).Node.Stretch(60, 0, 8, 0);

        var spins = top.AddChild("spinButton").Place(new Vector2(1, 0), new Vector2(-16, 30), new Vector2(160, 70));
        spins.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.35f), CornerRadius = 35 });
        spins.AddComponent<Button>();
        var sIcon = spins.AddChild("icon").Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(56, 56));
        // Rotation turns a node about its pivot, so the pivot moves to the centre. The x offset
        // then becomes 8 + 56 / 2 = 36, which keeps the icon where Place had put it.
        sIcon.Pivot = new Vector2(0.5f, 0.5f);
        sIcon.AnchoredPosition = new Vector2(36, 0);
        sIcon.Rotation = 20;
        sIcon.AddComponent(new Image { Sprite = SpriteNames.SPIN, Color = new Color4(1f, 0.85f, 0.3f) });
        Text(spins, "amount", "3", 40, true, Color4.White).Node.Stretch(60, 0, 8, 0);

        // This is a child of the screen, not of the top bar, so its y of 186 counts from the top
        // of the canvas and leaves 16 below the 170 high bar.
        var level = screen.AddChild("LevelBar").Place(new Vector2(0.5f, 0), new Vector2(0, 186), new Vector2(1000, 48));
        level.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.4f), CornerRadius = 24 });
        // The inset of 4 leaves an area 992 by 40, which is why the radius is 20 and not the
        // frame's 24. A fill of 0.6 shows about 595 of the 992.
        var fill = level.AddChild("fill").Stretch(4, 4, 4, 4);
        fill.AddComponent(new Image { Color = Accent, CornerRadius = 20, FillMethod = ImageFillMethod.Horizontal, FillAmount = 0.6f });
        Text(level, "levelText", "<b>LEVEL 3</b>", 32, true, Color4.White).Node.Stretch();
    }

    /// <summary>
    /// Adds the column of round buttons on the left, the store button opposite, and three separate
    /// pieces: the bonus circle, the large cell button and the multiplier chip beside it.
    /// </summary>
    private void BuildSideButtons(UiNode screen)
    {
        var left = new[] { (SpriteNames.SETTINGS, "settingsButton"), (SpriteNames.TIME_TRAVEL, "timeTravelButton"),
            (SpriteNames.BOOST, "boostButton"), (SpriteNames.SPIN, "spinWheelButton") };
        // Centres fall at y 330, 490, 650 and 810. With buttons 130 high that leaves 30 between
        // neighbours.
        for (var i = 0; i < left.Length; i++) RoundButton(screen, left[i].Item2, left[i].Item1, new Vector2(90, 330 + i * 160));
        // x = 990 mirrors the left column's 90 on a canvas 1080 wide.
        StoreButton = RoundButton(screen, "storeButton", SpriteNames.STORE, new Vector2(990, 330));
        // The lookup cannot come back empty, because RoundButton puts a Button on each node it
        // returns.
        StoreButton.GetComponent<Button>()!.AddListener(() => StoreClicks++);
        // a pressed-looking button: scaled down about its centre
        screen.FindChild("boostButton")!.LocalScale = new Vector2(0.9f, 0.9f);

        var bonus = screen.AddChild("bonusCircle").Place(Vector2.Zero, new Vector2(990, 620), new Vector2(120, 120));
        // Place was given the top left corner as its anchor; moving the pivot to the middle makes
        // (990, 620) the circle's centre instead of its corner. The cell button and the chip below
        // do the same.
        bonus.Pivot = new Vector2(0.5f, 0.5f);
        bonus.AddComponent(new Image { Sprite = SpriteNames.CIRCLE, Color = new Color4(1, 1, 1, 0.2f) });
        // The timer ring is made of two discs. The radial fill covers 0.7 of a full turn, 252
        // degrees, and the inner disc, inset by 12, hides all but a rim 12 wide. Its radius of 48
        // is half of the remaining 96.
        var timer = bonus.AddChild("timer").Stretch();
        timer.AddComponent(new Image { Color = Afford, CornerRadius = 60, FillMethod = ImageFillMethod.Radial, FillAmount = 0.7f });
        var inner = bonus.AddChild("inner").Stretch(12, 12, 12, 12);
        inner.AddComponent(new Image { Color = Background, CornerRadius = 48 });
        var star = inner.AddChild("icon").Stretch(14, 14, 14, 14);
        star.AddComponent(new Image { Sprite = SpriteNames.PRESTIGE, Color = new Color4(1f, 0.85f, 0.3f) });

        // The button reaches from x 790 to 1010 and the chip from 635 to 765, so 25 lie between
        // them.
        var dna = screen.AddChild("dnaButtonView").Place(Vector2.Zero, new Vector2(900, 1000), new Vector2(220, 220));
        dna.Pivot = new Vector2(0.5f, 0.5f);
        dna.AddComponent(new Image { Sprite = SpriteNames.CIRCLE, Color = Accent, ShadowColor = new Color4(0, 0, 0, 0.5f), ShadowBlur = 24 });
        dna.AddComponent<Button>();
        var cell = dna.AddChild("icon").Stretch(40, 40, 40, 40);
        cell.AddComponent(new Image { Sprite = SpriteNames.CELLS, Color = Color4.White });

        var chip = screen.AddChild("cellAddMulButtonView").Place(Vector2.Zero, new Vector2(700, 1000), new Vector2(130, 70));
        chip.Pivot = new Vector2(0.5f, 0.5f);
        chip.AddComponent(new Image { Color = new Color4(0.2f, 0.12f, 0.3f), CornerRadius = 35, OutlineColor = Accent, OutlineWidth = 4 });
        chip.AddComponent<Button>();
        Text(chip, "text", "<b>x10</b>", 38, true, Color4.White).Node.Stretch();
    }

    /// <summary>
    /// Takes the button's centre, not its corner, and returns the node so that the caller can
    /// attach a listener. The icon is no raycast target, which leaves the circle on the button's
    /// own node to receive the press.
    /// </summary>
    private static UiNode RoundButton(UiNode parent, string name, string sprite, Vector2 centre)
    {
        var node = parent.AddChild(name).Place(Vector2.Zero, centre, new Vector2(130, 130));
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AddComponent(new Image { Sprite = SpriteNames.CIRCLE, Color = new Color4(0.36f, 0.25f, 0.48f),
            ShadowColor = new Color4(0, 0, 0, 0.45f), ShadowBlur = 18 });
        node.AddComponent<Button>();
        var icon = node.AddChild("icon").Stretch(30, 30, 30, 30);
        icon.AddComponent(new Image { Sprite = sprite, Color = Color4.White, RaycastTarget = false });
        return node;
    }

    /// <summary>
    /// Adds the organ panel: a scroll view with one card per organ, and a fixed header with a text
    /// field and a slider. The panel ends at 1010 + 750 = 1760, exactly where the 160 high bottom
    /// bar starts.
    /// </summary>
    private void BuildList(UiNode screen, bool chinese)
    {
        var view = screen.AddChild("Male_Organs_Panel").Place(new Vector2(0.5f, 0), new Vector2(0, 1010), new Vector2(1080, 750));
        view.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.25f) });
        // The height is eight cards of 190 plus a gap of 16 each, 1648 in all, far more than the
        // 750 high panel, so there is something to scroll. The 8 must match the number of names in
        // both languages. The offset of 110 clears the header.
        var content = view.AddChild("content").Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(1000, 8 * 206));
        List = view.AddComponent<ScrollView>();
        List.Content = content;
        var names = chinese
            ? new[] { "心脏", "肺", "肝脏", "胃", "肾脏", "大脑", "腿骨", "手骨" }
            : new[] { "HEART", "LUNGS", "LIVER", "STOMACH", "KIDNEYS", "BRAIN", "LEG BONES", "HAND BONES" };
        for (var i = 0; i < names.Length; i++)
        {
            // The last two organs are locked: they are faded and show a lock with a requirement in
            // place of the count, bar, production and buy button.
            var locked = i >= 6;
            // The node's name comes from the displayed text, as in LEG_BONES, so a lookup by name
            // has to use the language the tree was built with.
            var card = content.AddChild(names[i].Replace(' ', '_')).Place(new Vector2(0.5f, 0), new Vector2(0, i * 206), new Vector2(1000, 190));
            card.AddComponent(new Image { Color = Card, CornerRadius = 28, ShadowColor = new Color4(0, 0, 0, 0.35f), ShadowBlur = 14 });
            if (locked) card.AddComponent(new AlphaGroup { Alpha = 0.55f });
            var icon = card.AddChild("icon").Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(150, 150));
            icon.AddComponent(new Image { Sprite = SpriteNames.Element("organs"), Color = new Color4(1f, 0.55f, 0.55f) });
            Text(card, "titleTextView", $"<b>{names[i]}</b>", 44, true, Color4.White, TextAlignment.TopLeft).Node
                .Place(new Vector2(0, 0), new Vector2(190, 24), new Vector2(400, 60));
            if (locked)
            {
                var lockIcon = card.AddChild("lock").Place(new Vector2(0, 0), new Vector2(190, 100), new Vector2(56, 56));
                lockIcon.AddComponent(new Image { Sprite = SpriteNames.LOCK, Color = Color4.White });
                Text(card, "requirement", "Need: <color=#FF6B6B>Leg Bones : 30</color>", 34, false, Color4.White, TextAlignment.Left).Node
                    .Place(new Vector2(0, 0), new Vector2(260, 100), new Vector2(600, 56));
                // Everything below belongs to unlocked cards alone.
                continue;
            }
            // The same formula drives the text and the bar under it, and both must change
            // together. It runs from 34 for the first card to 69 for the sixth, so the fill stays
            // between 0.34 and 0.69.
            Text(card, "countText", $"{34 + i * 7}/100", 36, false, new Color4(1, 1, 1, 0.8f), TextAlignment.TopRight).Node
                .Place(new Vector2(0, 0), new Vector2(470, 30), new Vector2(180, 50));
            var bar = card.AddChild("bar").Place(new Vector2(0, 0), new Vector2(190, 100), new Vector2(460, 28));
            bar.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.35f), CornerRadius = 14 });
            var fill = bar.AddChild("fill").Stretch();
            fill.AddComponent(new Image { Color = Accent, CornerRadius = 14, FillMethod = ImageFillMethod.Horizontal, FillAmount = (34 + i * 7) / 100f });
            Text(card, "production", $"<color=#7CFF9A>+{5 + i * 3}/sec</color>", 32, false, Color4.White, TextAlignment.Left).Node
                .Place(new Vector2(0, 0), new Vector2(190, 136), new Vector2(300, 44));
            // The third card, the liver, has a grey button that is not interactable, so the list
            // shows a purchase that cannot be made. The colour and the flag are set separately
            // from the same index.
            var buy = card.AddChild("buttonView").Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(300, 130));
            buy.AddComponent(new Image { Color = i == 2 ? new Color4(0.5f, 0.5f, 0.5f) : Afford, CornerRadius = 26,
                ShadowColor = new Color4(0, 0, 0, 0.3f), ShadowOffset = new Vector2(0, 6), ShadowBlur = 8 });
            var b = buy.AddComponent<Button>();
            b.Interactable = i != 2;
            // The format applies to the whole sum, so prices run from 1.2k to 6.2k. The line break
            // splits the label into two rows, the second at size 30 against the base 40.
            Text(buy, "price", $"<b>+10</b>\n<size=30>for {1.2 + i:0.0}k</size>", 40, true, Color4.White).Node.Stretch(8, 8, 8, 8);
        }

        // The header is a child of the panel and not of the content node, so it is not part of
        // what the scroll view moves.
        var header = view.AddChild("header").Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(1080, 100));
        header.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.3f) });
        var field = header.AddChild("nameInput").Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(300, 70));
        field.AddComponent(new Image { Color = new Color4(1, 1, 1, 0.12f), CornerRadius = 16, OutlineColor = new Color4(1, 1, 1, 0.4f) });
        var fieldText = Text(field, "text", "", 36, false, Color4.White, TextAlignment.Left);
        fieldText.Node.Stretch(20, 0, 20, 0);
        // The text node starts empty; the name is given to the input, after the input has been
        // told which text component is its own.
        NameInput = field.AddComponent<TextInput>();
        NameInput.TextComponent = fieldText;
        NameInput.Text = chinese ? "我的身体" : "My body";

        var sliderNode = header.AddChild("volume").Place(new Vector2(0, 0.5f), new Vector2(380, 0), new Vector2(220, 30));
        sliderNode.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.4f), CornerRadius = 15 });
        var sFill = sliderNode.AddChild("fill");
        sFill.AddComponent(new Image { Color = Diamond, CornerRadius = 15 });
        sFill.Stretch();
        var handle = sliderNode.AddChild("handle").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(50, 50));
        handle.AddComponent(new Image { Sprite = SpriteNames.CIRCLE, Color = Color4.White, ShadowColor = new Color4(0, 0, 0, 0.4f), ShadowBlur = 6 });
        // The slider receives its fill and its handle before its value, so it knows both when 0.65
        // is set.
        var slider = sliderNode.AddComponent<Slider>();
        slider.FillRect = sFill;
        slider.HandleRect = handle;
        slider.Value = 0.65f;
    }

    /// <summary>
    /// Adds the row of six panel buttons along the bottom edge. It keeps no reference to them, so a
    /// caller has to find them by node name.
    /// </summary>
    private static void BuildBottomBar(UiNode screen)
    {
        var bar = screen.AddChild("Bottom").Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1080, 160));
        bar.AddComponent(new Image { Color = new Color4(0.08f, 0.04f, 0.12f, 0.95f) });
        var kinds = new[] { ("Male 42%", SpriteNames.CELLS), ("Organs", SpriteNames.PANEL_ORGANS), ("Support", SpriteNames.PANEL_SUPPORT),
            ("Control", SpriteNames.PANEL_CONTROL), ("Protect", SpriteNames.PANEL_PROTECTION), ("Upgrades", SpriteNames.PANEL_UPGRADES) };
        for (var i = 0; i < kinds.Length; i++)
        {
            // The name uses the first word alone, so "Male 42%" becomes MaleButton and the
            // percentage stays out of it. Six buttons 166 wide at steps of 178 run from 12 to
            // 1068, which leaves 12 between them and at both ends.
            var b = bar.AddChild(kinds[i].Item1.Split(' ')[0] + "Button").Place(new Vector2(0, 0.5f), new Vector2(12 + i * 178, 0), new Vector2(166, 136));
            // The second button stands for the open panel: it has a stronger colour here and a
            // bold label below.
            b.AddComponent(new Image { Color = i == 1 ? new Color4(0.45f, 0.3f, 0.6f) : new Color4(1, 1, 1, 0.08f), CornerRadius = 22 });
            b.AddComponent<Button>();
            if (i == 0)
            {
                // the model's progress rises from the bottom of its button
                var progress = b.AddChild("progress").Stretch();
                // The fill matches the 42% in the label, but the two are written separately and
                // must be changed together.
                progress.AddComponent(new Image { Color = Afford.WithAlpha(0.45f), CornerRadius = 22, FillMethod = ImageFillMethod.Vertical,
                    FillOrigin = 1, FillAmount = 0.42f, RaycastTarget = false });
            }
            var icon = b.AddChild("icon").Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(72, 72));
            icon.AddComponent(new Image { Sprite = kinds[i].Item2, Color = Color4.White, RaycastTarget = false });
            if (i == 5)
            {
                // a sprite swept radially, counter-clockwise: an upgrade charging up
                icon.GetComponent<Image>()!.FillMethod = ImageFillMethod.Radial;
                icon.GetComponent<Image>()!.FillAmount = 0.75f;
                icon.GetComponent<Image>()!.FillClockwise = false;
            }
            Text(b, "label", kinds[i].Item1, 28, i == 1, Color4.White).Node.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(160, 40));
        }
    }

    /// <summary>
    /// Adds the popup under the root's popup layer, apart from the screen. Unlike the gradient and
    /// the glow, its backdrop does not switch RaycastTarget off.
    /// </summary>
    private void BuildPopup()
    {
        var popup = Root.Popups.AddChild("LevelUpPopup").Stretch();
        var dim = popup.AddChild("backdrop").Stretch();
        dim.AddComponent(new Image { Color = new Color4(0, 0, 0, 0.6f) });
        var card = popup.AddChild("card").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 620));
        card.AddComponent(new Image { Color = new Color4(0.24f, 0.16f, 0.32f), CornerRadius = 40,
            ShadowColor = new Color4(0, 0, 0, 0.6f), ShadowOffset = new Vector2(0, 16), ShadowBlur = 40 });
        Text(card, "title", "<b>LEVEL UP!</b>", 64, true, Accent).Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(800, 90));
        // This text mixes nested tags, a size of 52 within a base of 40, and enough words to wrap
        // in a width of 780, so one node exercises all three.
        Text(card, "message", "You reached <color=#FFB347><b>level 4</b></color>. Production is now <size=52><b>x1.2</b></size> faster, and a new organ can be grown.",
            40, false, Color4.White).Node.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(780, 240));
        // The anchor is the card's lower edge, so the negative y lifts the button 50 above it. Its
        // top is then at 620 - 50 - 130 = 440, clear of the message, which ends at 390.
        OkButton = card.AddChild("okBtnRT").Place(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(600, 130));
        OkButton.AddComponent(new Image { Color = Afford, CornerRadius = 65, ShadowColor = new Color4(0, 0, 0, 0.35f), ShadowBlur = 12 });
        // The listener only counts the press; the popup stays in the tree.
        OkButton.AddComponent<Button>().AddListener(() => PopupOkClicks++);
        Text(OkButton, "label", "<b>COLLECT</b>", 48, true, Color4.White).Node.Stretch();
        var close = card.AddChild("closeButton").Place(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(72, 72));
        close.AddComponent(new Image { Sprite = SpriteNames.CLOSE, Color = new Color4(1, 1, 1, 0.8f) });
        close.AddComponent<Button>();
    }

    /// <summary>
    /// Returns the text component, not its node, so callers go through Node to lay it out, and must
    /// do so because no position or size is set here. The colour and size are defaults that tags
    /// inside the text can override for a part of it.
    /// </summary>
    private static RichText Text(UiNode parent, string name, string text, float size, bool bold, Color4 color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var node = parent.AddChild(name);
        var rt = node.AddComponent(new RichText(text) { FontSize = size, Bold = bold, Color = color, Alignment = alignment });
        return rt;
    }
}
