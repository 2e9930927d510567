using Somara.Engine.Util;

namespace Somara.Game.Ui.Framework;

/// <summary>
/// The shared look: colours derived from the current model's background colour, plus the fixed accents,
/// radii, shadow and type sizes every screen uses.
/// </summary>
public sealed class Theme
{
    public const float CARD_OPACITY = 0.85f;
    public const float DISABLED_ALPHA = 0.55f;
    public const float BACKDROP_ALPHA = 0.6f;

    public const float RADIUS_SMALL = 16f;
    public const float RADIUS_CARD = 28f;
    public const float RADIUS_BUTTON = 36f;

    public const float FONT_SMALL = 34f;
    public const float FONT_BODY = 42f;
    public const float FONT_BUTTON = 46f;
    public const float FONT_TITLE = 60f;
    public const float FONT_COUNTER = 72f;

    public const float TITLE_BAR_HEIGHT = 170f;
    public const float ROUND_BUTTON_SIZE = 130f;
    public const float WIDE_BUTTON_HEIGHT = 130f;
    public const float POPUP_WIDTH = 900f;

    // the male body's deep teal, used until a model's own colour is known
    public static readonly Color4 DEFAULT_MODEL_COLOR = new(0.10f, 0.24f, 0.30f);

    private static Theme s_current = FromModelColor(DEFAULT_MODEL_COLOR);

    /// <summary>The look new nodes are built in; setting it tells <see cref="Changed"/> so built screens can re-tint.</summary>
    public static Theme Current
    {
        get => s_current;
        set
        {
            s_current = value ?? FromModelColor(DEFAULT_MODEL_COLOR);
            foreach (var handler in Changed?.GetInvocationList().Cast<Action<Theme>>() ?? [])
            {
                try { handler(s_current); }
                catch (Exception e) { Somara.Engine.Platform.Logger.LogError($"Re-tinting for the new theme failed: {e.Message}"); }
            }
        }
    }

    public static event Action<Theme>? Changed;

    public required Color4 ModelColor { get; init; }
    public required Color4 BackgroundTop { get; init; }
    public required Color4 BackgroundBottom { get; init; }
    public required Color4 Card { get; init; }
    public required Color4 CardOutline { get; init; }
    public required Color4 TitleBar { get; init; }

    public Color4 CellsAccent { get; init; } = new(1.00f, 0.42f, 0.24f);
    public Color4 DiamondAccent { get; init; } = new(0.25f, 0.88f, 0.98f);
    public Color4 CanAfford { get; init; } = new(0.30f, 0.82f, 0.40f);
    public Color4 Disabled { get; init; } = new(0.55f, 0.57f, 0.60f);
    public Color4 Danger { get; init; } = new(0.92f, 0.30f, 0.30f);
    public Color4 Primary { get; init; } = new(1.00f, 0.55f, 0.22f);
    public Color4 Secondary { get; init; } = new(0.36f, 0.42f, 0.50f);
    public Color4 Text { get; init; } = new(0.97f, 0.97f, 0.98f);
    public Color4 TextMuted { get; init; } = new(0.75f, 0.80f, 0.84f);
    public Color4 Shadow { get; init; } = new(0f, 0f, 0f, 0.35f);
    public Color4 Backdrop { get; init; } = new(0f, 0f, 0f, BACKDROP_ALPHA);

    /// <summary>A palette built around a model's background colour (its catalogue bgColor).</summary>
    public static Theme FromModelColor(Color4 bgColor)
    {
        var c = bgColor with { A = 1f };
        return new Theme
        {
            ModelColor = c,
            BackgroundTop = Color4.Lerp(c, Color4.White, 0.12f),
            BackgroundBottom = Color4.Lerp(c, Color4.Black, 0.65f),
            Card = Color4.Lerp(c, Color4.White, 0.22f).WithAlpha(CARD_OPACITY),
            CardOutline = Color4.Lerp(c, Color4.White, 0.45f).WithAlpha(0.6f),
            TitleBar = Color4.Lerp(c, Color4.Black, 0.35f).WithAlpha(0.95f),
        };
    }

    /// <summary>A model colour written as hex ("#1B3D4C"); a bad text keeps the default colour.</summary>
    public static Theme FromModelColor(string? hex) =>
        FromModelColor(Color4.TryParseHex(hex, out var color) ? color : DEFAULT_MODEL_COLOR);

    /// <summary>The colour of a price or button that the player can or cannot pay for now.</summary>
    public Color4 AffordColor(bool canAfford) => canAfford ? CanAfford : Disabled;
}
