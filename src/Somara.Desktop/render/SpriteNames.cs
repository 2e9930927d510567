namespace Somara.Desktop.Render;

/// <summary>The icons the renderer draws at start-up, by the names images use.</summary>
public static class SpriteNames
{
    public const string CIRCLE = "circle";
    public const string GLOW = "glow";
    public const string CELLS = "cells";
    public const string DIAMOND = "diamond";
    public const string SPIN = "spin";
    public const string TIME_TRAVEL = "time_travel";
    public const string BOOST = "boost";
    public const string SETTINGS = "settings";
    public const string STORE = "store";
    public const string PRESTIGE = "prestige";
    public const string LOCK = "lock";
    public const string CLOSE = "close";
    public const string PANEL_ORGANS = "panel_organs";
    public const string PANEL_SUPPORT = "panel_support";
    public const string PANEL_CONTROL = "panel_control";
    public const string PANEL_PROTECTION = "panel_protection";
    public const string PANEL_CLOTHES = "panel_clothes";
    public const string PANEL_CLOTHES2 = "panel_clothes2";
    public const string PANEL_UPGRADES = "panel_upgrades";

    /// <summary>The panel kinds; each has a panel icon and a generic element icon ("element_" + kind).</summary>
    public static readonly string[] PANEL_KINDS = { "organs", "support", "control", "protection", "clothes", "clothes2", "upgrades" };

    public static string Panel(string kind) => "panel_" + kind;
    public static string Element(string kind) => "element_" + kind;
}
