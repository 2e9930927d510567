namespace Somara.Game.Ui.Gameplay.Tutorial;

/// <summary>
/// Where the first step's hand may follow the element row: a band of the screen measured in scene units
/// (0 at the screen's middle, up positive, ten units to the screen's height) so the limits read as authored.
/// </summary>
public static class TutorialHandArea
{
    public const float CANVAS_HEIGHT = 1920f;
    public const float UNITS_PER_SCREEN = 10f;
    public const float LOWER_LIMIT = -2.5f;
    public const float UPPER_LIMIT = 0f;
    public const float UPPER_LIMIT_WITH_BANNER = 0.3f;

    /// <summary>Canvas points in one scene unit.</summary>
    public const float POINTS_PER_UNIT = CANVAS_HEIGHT / UNITS_PER_SCREEN;

    public static float CanvasToUnits(float canvasY) => (CANVAS_HEIGHT / 2f - canvasY) * UNITS_PER_SCREEN / CANVAS_HEIGHT;

    public static float UpperLimit(bool bannerShown) => bannerShown ? UPPER_LIMIT_WITH_BANNER : UPPER_LIMIT;

    /// <summary>Strictly between the limits.</summary>
    public static bool IsInside(float yUnits, float lower, float upper) => yUnits > lower && yUnits < upper;
}
