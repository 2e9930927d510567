/*
 * Builds the gameplay screen's node tree in code and later adapts it to the language, the model
 * and the banner. BuildLayout creates the nodes from back to front and fills the button, text and
 * root fields that the other methods of the class use, so it has to run before them. Captions
 * start with their fallback text and are recorded in localizedLabels, which LocalizeStaticTexts
 * walks to write the translated ones. SetBottomBarModel follows the current model: it sets the
 * name, calls ApplyModelTheme when the colour differs, and shows the panel buttons that model has.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;
using static Somara.Game.Ui.Gameplay.GameplayNodes;

namespace Somara.Game.Ui.Gameplay;

public sealed partial class GamePlayView
{
    /// <summary>
    /// The screen is laid out on 1080 by 1920 units with y growing downwards: top bar 0 to 170,
    /// body 170 to 1010, lists 1010 to 1760, bottom bar 1760 to 1920. Other positions are derived
    /// from these edges, so changing one resizes the bands on both sides of it.
    /// </summary>
    public const float TOP_BAR_HEIGHT = 170f;
    public const float PANELS_TOP = 1010f;
    public const float BOTTOM_BAR_TOP = 1760f;
    public const float BANNER_HEIGHT = 200f;
    private const float SIDE_BUTTON = 130f;
    private const float BOTTOM_BUTTON_WIDTH = 118f;

    /// <summary>
    /// These fields stay null until BuildLayout assigns them; the null! only quiets the compiler,
    /// so an earlier read fails when the member is used.
    /// </summary>
    public Button organsScrollButton = null!, supportScrollButton = null!, controlCenterScrollButton = null!, protectionScrollButton = null!;
    public Button clothsScrollButton = null!, cloths1ScrollButton = null!, cloths2ScrollButton = null!, updatesScrollButton = null!;
    public Button cellAddMulButtonView = null!, timeScale2xButton = null!, earning2xButton = null!, timeTravelButton = null!;
    public Button settingButtonView = null!, spinButtonView = null!, dnaButtonView = null!, storeButtonView = null!;
    public Button prestigeButtonView = null!, modelSwitchButtonView = null!, diamondsButtonView = null!;
    public RichText cellAddMulTextView = null!, factsTextView = null!, totalUserdDiamondsTextView = null!, prestigeTextView = null!;
    public RichText freeSpinTextView = null!, progressText = null!, modelNameText = null!;
    public UiNode dnaEffectPosition = null!, panelsRoot = null!, levelUpRoot = null!, circleBonusRoot = null!, bodyTouchArea = null!;
    public UiNode topBar = null!, bottomBar = null!;
    public UserCellTextAutoUpdate cellCounter = null!;
    public UserDiamondsTextAutoUpdate diamondCounter = null!;
    /// <summary>
    /// One entry for each element panel button, added by MenuButton. SetBottomBarModel hides
    /// buttons through it and OnPanelSwitchButtonClicked looks up a kind by index, so a kind
    /// without an entry would throw there.
    /// </summary>
    private readonly Dictionary<PanelKind, MenuButtonColorEffect> menuHighlights = new();
    /// <summary>
    /// Kept out of menuHighlights because the upgrades list has no PanelKind; so SetBottomBarModel,
    /// which walks that dictionary, leaves the upgrades button shown for whichever model is
    /// current.
    /// </summary>
    private MenuButtonColorEffect upgradesHighlight = null!;
    private UiNode background = null!;
    /// <summary>
    /// Each caption with its key and fallback, so that a language change can rewrite the texts
    /// without rebuilding the nodes.
    /// </summary>
    private readonly List<(RichText text, string key, string fallback)> localizedLabels = new();

    /// <summary>
    /// The calls run in drawing order, since a later child lies over the earlier ones. A second run
    /// would add another set of nodes and register the captions again.
    /// </summary>
    private void BuildLayout()
    {
        var root = contextObject;
        background = UiFactory.Background(root, "background");
        // the body is drawn here: over the background, under every control
        root.AddChild("sceneView").Stretch().AddComponent<SceneView>();

        // The touch area over the body sits under every control, so a press on a button never reaches the body.
        bodyTouchArea = Node(root, "bodyTouchArea", TopLeft, new Vector2(0, TOP_BAR_HEIGHT), new Vector2(1080, PANELS_TOP - TOP_BAR_HEIGHT));
        BuildTopBar(root);
        levelUpRoot = Node(root, "levelUpComponent", TopCenter, new Vector2(0, 180), new Vector2(1000, 60));
        circleBonusRoot = Node(root, "circleBonusComponent", TopLeft, new Vector2(780, 560), new Vector2(140, 140));
        BuildSideButtons(root);

        factsTextView = Text(root, "factsTextView", TopLeft, new Vector2(170, 850), new Vector2(640, 70), 30, TextAlignment.Center, color: TextDim);
        factsTextView.Wrap = true;

        // the lists and the bottom bar keep to the root's bottom edge, so the banner's room moves them up together
        panelsRoot = root.AddChild("panels").Stretch(0, PANELS_TOP, 0, 1920 - BOTTOM_BAR_TOP);
        BuildDnaAndChip(root);
        BuildBottomBar(root);
        // Starts with the root filling its parent; ApplyBannerRoom(true) takes the room for the
        // banner later.
        ApplyBannerRoom(false);
    }

    private void BuildTopBar(UiNode root)
    {
        topBar = Node(root, "Top", TopLeft, Vector2.Zero, new Vector2(1080, TOP_BAR_HEIGHT));
        Panel(topBar, new Color4(0, 0, 0, 0.35f), 0f);

        prestigeButtonView = Button(topBar, "prestigeButtonView", TopLeft, new Vector2(24, 40), new Vector2(230, 90), new Color4(0.55f, 0.35f, 0.95f), SpriteNames.PRESTIGE, 45f);
        prestigeTextView = Text(prestigeButtonView.Node!, "prestigeTextView", TopLeft, Vector2.Zero, new Vector2(230, 90), 38, TextAlignment.Center, bold: true);
        // Shows "1.000X" until the first LoopPerSecond writes the calculated value.
        prestigeTextView.Text = PrestigeText(1f);

        var cellIcon = Node(topBar, "cellIcon", TopLeft, new Vector2(330, 28), new Vector2(70, 70));
        Panel(cellIcon, Color4.White, 35f).Sprite = SpriteNames.CELLS;
        var total = Text(topBar, "totalCellText", TopLeft, new Vector2(410, 18), new Vector2(360, 86), 70, bold: true, color: CellAccent);
        var perSec = Text(topBar, "perSecCellText", TopCenter, new Vector2(0, 106), new Vector2(520, 52), 36, TextAlignment.Center, color: TextDim);
        var timeScale = Text(topBar, "timeScaleText", TopCenter, new Vector2(260, 106), new Vector2(200, 52), 30, TextAlignment.Center, color: Affordable);
        // Takes the same rectangle as timeScaleText, so the two would overprint if both held
        // visible text. Both are handed to cellCounter.
        var countDown = Text(topBar, "timeScaleCountDownTimerText", TopCenter, new Vector2(260, 106), new Vector2(200, 52), 30, TextAlignment.Center, color: Affordable);
        cellCounter = new UserCellTextAutoUpdate(total, perSec, timeScale, countDown);
        cellCounter.OnEnable(this);

        diamondsButtonView = Button(topBar, "diamondsButtonView", TopRight, new Vector2(-180, 40), new Vector2(170, 80), new Color4(0.1f, 0.2f, 0.3f, 0.8f), radius: 40f);
        var gem = Node(diamondsButtonView.Node!, "diamondIcon", Left, new Vector2(10, 0), new Vector2(56, 56));
        Panel(gem, Color4.White, 12f).Sprite = SpriteNames.DIAMOND;
        totalUserdDiamondsTextView = Text(diamondsButtonView.Node!, "totalUserdDiamondsTextView", TopLeft, new Vector2(70, 10), new Vector2(92, 60), 40, bold: true, color: DiamondAccent);
        // The game data is passed as a lambda, so the counter reads the field when it needs it and
        // not the value it had while the layout was being built.
        diamondCounter = new UserDiamondsTextAutoUpdate(totalUserdDiamondsTextView, diamondsButtonView, () => gameData, OnDiamondsButtonClicked);

        var spins = Node(topBar, "spins", TopRight, new Vector2(-20, 40), new Vector2(150, 80));
        Panel(spins, new Color4(0.1f, 0.2f, 0.3f, 0.8f), 40f);
        var spinIcon = Node(spins, "spinIcon", Left, new Vector2(10, 0), new Vector2(56, 56));
        Panel(spinIcon, Color4.White, 28f).Sprite = SpriteNames.SPIN;
        freeSpinTextView = Text(spins, "freeSpinTextView", TopLeft, new Vector2(70, 10), new Vector2(72, 60), 40, bold: true);
    }

    /// <summary>
    /// The left column steps by 150 units, which leaves 20 between buttons of 130. The speed and
    /// earning buttons share the slot at 570, so whichever is active and added later covers the
    /// other.
    /// </summary>
    private void BuildSideButtons(UiNode root)
    {
        settingButtonView = RoundButton(root, "settingButtonView", SpriteNames.SETTINGS, TopLeft, new Vector2(25, 270));
        timeTravelButton = RoundButton(root, "timeTravelButton", SpriteNames.TIME_TRAVEL, TopLeft, new Vector2(25, 420));
        timeScale2xButton = RoundButton(root, "timeScale2xButton", SpriteNames.BOOST, TopLeft, new Vector2(25, 570));
        earning2xButton = RoundButton(root, "earning2xButton", SpriteNames.BOOST, TopLeft, new Vector2(25, 570));
        spinButtonView = RoundButton(root, "spinButtonView", SpriteNames.SPIN, TopLeft, new Vector2(25, 720));
        storeButtonView = RoundButton(root, "storeButtonView", SpriteNames.STORE, TopRight, new Vector2(-25, 270));
        // RoundButton gives no colour choice here, so the store button is tinted through its Image
        // after it is made.
        storeButtonView.Node!.GetComponent<Image>()!.Color = CellAccent;
        AddCaption(timeTravelButton, "gameplay_b6", "Time Travel");
        AddCaption(timeScale2xButton, "gameplay_b4", "2x Speed");
        AddCaption(earning2xButton, "gameplay_b4", "2x Speed");
    }

    /// <summary>
    /// Places the text 124 units down, so it starts 6 units inside the lower edge of the 130 unit
    /// button. The fallback is shown until LocalizeStaticTexts runs.
    /// </summary>
    private void AddCaption(Button button, string key, string fallback)
    {
        var text = Text(button.Node!, "caption", TopCenter, new Vector2(0, SIDE_BUTTON - 6), new Vector2(170, 34), 24, TextAlignment.Center, bold: true);
        localizedLabels.Add((text, key, fallback));
        text.Text = fallback;
    }

    /// <summary>
    /// Both buttons hang just above the lists: the multiplier covers 922 to 1002 and the DNA button
    /// 795 to 1005, with the lists starting at 1010. They are measured from PANELS_TOP, so they
    /// follow it when it moves.
    /// </summary>
    private void BuildDnaAndChip(UiNode root)
    {
        cellAddMulButtonView = Button(root, "cellAddMulButtonView", TopLeft, new Vector2(660, PANELS_TOP - 88), new Vector2(160, 80), new Color4(0.95f, 0.66f, 0.14f), radius: 40f);
        cellAddMulTextView = Text(cellAddMulButtonView.Node!, "cellAddMulTextView", TopLeft, Vector2.Zero, new Vector2(160, 80), 44, TextAlignment.Center, bold: true);
        cellAddMulTextView.Text = "x10";

        dnaButtonView = Button(root, "dnaButtonView", TopLeft, new Vector2(845, PANELS_TOP - 215), new Vector2(210, 210), CellAccent, SpriteNames.DNA, 105f);
        var glow = dnaButtonView.Node!.GetComponent<Image>()!;
        glow.OutlineColor = new Color4(1f, 0.85f, 0.6f, 0.9f);
        glow.OutlineWidth = 6f;
        // An empty node that only marks a place for the floating text: x 950 is the middle of the
        // DNA button (845 + 105) and y 770 is 25 above its top.
        dnaEffectPosition = Node(root, "dnaEffectPosition", TopLeft, new Vector2(950, PANELS_TOP - 240), Vector2.Zero);
    }

    /// <summary>
    /// Anchor and pivot are both (0, 1), the bottom left corner with y growing downwards, so the
    /// bar stays on the root's lower edge when the banner shortens the root. Its height is 1920 -
    /// 1760 = 160.
    /// </summary>
    private void BuildBottomBar(UiNode root)
    {
        bottomBar = root.AddChild("bottomMenuBar");
        bottomBar.AnchorMin = new Vector2(0, 1);
        bottomBar.AnchorMax = new Vector2(0, 1);
        bottomBar.Pivot = new Vector2(0, 1);
        bottomBar.AnchoredPosition = Vector2.Zero;
        bottomBar.SizeDelta = new Vector2(1080, 1920 - BOTTOM_BAR_TOP);
        Panel(bottomBar, new Color4(0.05f, 0.07f, 0.13f, 0.95f), 0f);
        var row = Node(bottomBar, "row", TopLeft, new Vector2(8, 14), new Vector2(1064, 132));
        // The layout group places the children, which is why the buttons below pass a zero
        // position. With all six panel buttons and the upgrades button shown, the row needs 150 +
        // 7 * 118 + 7 * 6 = 1018 of its 1064 units, so there is no room for another button of this
        // width.
        var layout = row.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Horizontal;
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAlignment.Center;

        modelSwitchButtonView = Button(row, "modelSwitchButtonView", TopLeft, Vector2.Zero, new Vector2(150, 128), new Color4(0.22f, 0.3f, 0.5f), radius: 24f);
        modelNameText = Text(modelSwitchButtonView.Node!, "modelNameText", TopLeft, new Vector2(6, 14), new Vector2(138, 50), 32, TextAlignment.Center, bold: true);
        progressText = Text(modelSwitchButtonView.Node!, "progressText", TopLeft, new Vector2(6, 64), new Vector2(138, 50), 36, TextAlignment.Center, color: Affordable);

        organsScrollButton = MenuButton(row, "organsScrollButton", PanelKind.Organs, SpriteNames.PANEL_ORGANS, "gameplay_b1", "Organs");
        supportScrollButton = MenuButton(row, "supportScrollButton", PanelKind.Support, SpriteNames.PANEL_SUPPORT, "gameplay_b2", "Support");
        controlCenterScrollButton = MenuButton(row, "controlCenterScrollButton", PanelKind.ControlCenter, SpriteNames.PANEL_CONTROL, "gameplay_b3", "Control");
        protectionScrollButton = MenuButton(row, "protectionScrollButton", PanelKind.Protection, SpriteNames.PANEL_PROTECTION, "gameplay_b5", "Protection");
        clothsScrollButton = MenuButton(row, "clothsScrollButton", PanelKind.Cloths, SpriteNames.PANEL_CLOTHES, "gameplay_b8", "Clothes");
        cloths1ScrollButton = MenuButton(row, "cloths1ScrollButton", PanelKind.Cloths1, SpriteNames.PANEL_CLOTHES, "gameplay_b9", "Space Suit");
        // Authored but never wired: no model has a third clothes list.
        cloths2ScrollButton = Button(row, "cloths2ScrollButton", TopLeft, Vector2.Zero, new Vector2(BOTTOM_BUTTON_WIDTH, 128), CardTint);
        cloths2ScrollButton.Node!.Active = false;

        updatesScrollButton = Button(row, "updatesScrollButton", TopLeft, Vector2.Zero, new Vector2(BOTTOM_BUTTON_WIDTH, 128), CardTint, radius: 24f);
        upgradesHighlight = new MenuButtonColorEffect(updatesScrollButton, Highlight(updatesScrollButton));
        MenuCaption(updatesScrollButton, "gameplay_b7", "Upgrades");
    }

    /// <summary>
    /// Creates the button together with its highlight, icon and caption, and registers the
    /// highlight under the panel kind. Two buttons with the same kind would leave only the second
    /// reachable through menuHighlights.
    /// </summary>
    private Button MenuButton(UiNode row, string name, PanelKind kind, string icon, string key, string fallback)
    {
        var button = Button(row, name, TopLeft, Vector2.Zero, new Vector2(BOTTOM_BUTTON_WIDTH, 128), CardTint, radius: 24f);
        menuHighlights[kind] = new MenuButtonColorEffect(button, Highlight(button));
        var iconNode = Node(button.Node!, "icon", TopCenter, new Vector2(0, 12), new Vector2(64, 64));
        Panel(iconNode, new Color4(1, 1, 1, 0.9f), 16f).Sprite = icon;
        MenuCaption(button, key, fallback);
        return button;
    }

    /// <summary>
    /// The image is transparent and draws just its outline, so the button's own look stays visible
    /// through it. It starts inactive and is handed to a MenuButtonColorEffect.
    /// </summary>
    private static UiNode Highlight(Button button)
    {
        var node = button.Node!.AddChild(new UiNode("highlight").Stretch());
        var image = node.AddComponent<Image>();
        image.Color = new Color4(1f, 1f, 1f, 0f);
        image.OutlineColor = CellAccent;
        image.OutlineWidth = 5f;
        image.CornerRadius = 24f;
        // The highlight stretches over the whole button; as a raycast target it would take the
        // presses meant for the button.
        image.RaycastTarget = false;
        node.Active = false;
        return node;
    }

    /// <summary>
    /// The text is 114 wide with 2 units free on each side of the 118 unit button, and ends at 82 +
    /// 40 = 122 of its 128 height.
    /// </summary>
    private void MenuCaption(Button button, string key, string fallback)
    {
        var text = Text(button.Node!, "caption", TopLeft, new Vector2(2, 82), new Vector2(BOTTOM_BUTTON_WIDTH - 4, 40), 24, TextAlignment.Center, bold: true);
        text.Text = fallback;
        localizedLabels.Add((text, key, fallback));
    }

    private void LocalizeStaticTexts()
    {
        foreach (var (text, key, fallback) in localizedLabels) text.Text = Localized(key, fallback);
        // The model's name is not in localizedLabels, so it is translated again here. Before
        // gameManager is set there is no current model to show.
        if (gameManager != null) SetBottomBarModel(gameManager.currentActveModel);
    }

    // The cards and the gradient take the model's colour; the background is rebuilt under everything else.
    private void ApplyModelTheme(Color4 bgColor)
    {
        // The theme is replaced first, because the card colour in the loop below is read from
        // Theme.Current.
        Theme.Current = Theme.FromModelColor(bgColor);
        background.RemoveFromParent();
        background = UiFactory.Background(contextObject, "background");
        // A new child is added last and would cover the whole screen; index 0 puts it back behind
        // the body and the controls.
        background.SetSiblingIndex(0);
        foreach (var panel in uiPanelsData.allPanel)
            foreach (var item in panel.listItemViews)
                item.node.GetComponent<Image>()!.Color = Theme.Current.Card;
    }

    /// <summary>With a banner strip at the bottom the whole screen is 200 units shorter and raised by 100.</summary>
    public void ApplyBannerRoom(bool bannerShown)
    {
        // On a 1920 unit high canvas the root shrinks to 1720. The lists keep their top at 1010
        // and lose the 200 units at the bottom, going from 750 high to 550.
        if (bannerShown) contextObject.Stretch(bottom: BANNER_HEIGHT);
        else contextObject.Stretch();
    }

    /// <summary>The bottom bar shows the model's name, its colour, and only the panel buttons the model has.</summary>
    private void SetBottomBarModel(Core.Data.ModelType model)
    {
        // A missing database or model record leaves the old name and colour in place, but the
        // button visibility below is still updated.
        var info = gameDatabase?.TryGetModelInfo(model);
        if (info != null)
        {
            modelNameText.Text = Localized(info.modelNameLocaleKey, info.modelName);
            // Alpha is forced to 1 for the comparison, so the record's alpha has no say in it. The
            // test spares a rebuild of the background when the method runs again for the same
            // colour, as on a language change.
            if (Theme.Current.ModelColor != (info.bgColor with { A = 1f })) ApplyModelTheme(info.bgColor);
        }
        var set = uiPanelsData.GetPanelForModel(model);
        // A model without a panel set gives null for each kind, which hides all the buttons in
        // menuHighlights.
        foreach (var (kind, highlight) in menuHighlights)
            highlight.button.Node!.Active = set?.Get(kind) != null;
    }
}
