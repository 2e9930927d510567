using GameSprites = Somara.Game.Ui.Framework.SpriteNames;

namespace Somara.Desktop.Render;

/// <summary>
/// The icons the renderer draws at start-up, by the names images use: the game's own names, plus shapes
/// for backgrounds and the generic element badges.
/// </summary>
public static class SpriteNames
{
    public const string CELLS = GameSprites.CELLS;
    public const string DIAMOND = GameSprites.DIAMOND;
    public const string SPIN = GameSprites.SPIN;
    public const string TIME_TRAVEL = GameSprites.TIME_TRAVEL;
    public const string BOOST = GameSprites.BOOST;
    public const string SETTINGS = GameSprites.SETTINGS;
    public const string STORE = GameSprites.STORE;
    public const string PRESTIGE = GameSprites.PRESTIGE;
    public const string LOCK = GameSprites.LOCK;
    public const string CLOSE = GameSprites.CLOSE;
    public const string HAND = GameSprites.HAND;
    public const string DNA = GameSprites.DNA;
    public const string PANEL_ORGANS = GameSprites.PANEL_ORGANS;
    public const string PANEL_SUPPORT = GameSprites.PANEL_SUPPORT;
    public const string PANEL_CONTROL = GameSprites.PANEL_CONTROL;
    public const string PANEL_PROTECTION = GameSprites.PANEL_PROTECTION;
    public const string PANEL_CLOTHES = GameSprites.PANEL_CLOTHES;
    public const string PANEL_UPGRADES = GameSprites.UPGRADES;
    public const string PANEL_CLOTHES2 = "icon_panel_clothes2";

    public const string CIRCLE = "circle";
    public const string GLOW = "glow";
    /// <summary>White at the top to grey at the bottom: tinted, the screen's background gradient.</summary>
    public const string GRADIENT = "gradient";

    /// <summary>The panel kinds; each has a generic element badge (<see cref="Element"/>).</summary>
    public static readonly string[] PANEL_KINDS = { "organs", "support", "control", "protection", "clothes", "clothes2", "upgrades" };

    public static string Panel(string kind) => kind switch
    {
        "organs" => PANEL_ORGANS,
        "support" => PANEL_SUPPORT,
        "control" => PANEL_CONTROL,
        "protection" => PANEL_PROTECTION,
        "clothes" => PANEL_CLOTHES,
        "clothes2" => PANEL_CLOTHES2,
        _ => PANEL_UPGRADES,
    };

    public static string Element(string kind) => "element_" + kind;
}
