namespace Somara.ModelBuilder.Descriptions;

/// <summary>
/// The measures a body is built from, in metres. Bulk widens soft tissue (skin, muscles) without touching the
/// bones; HeadScale grows the head about its centre.
/// </summary>
public sealed record Proportions(
    float Height = 1.8f,
    float ShoulderHalfWidth = 0.19f,
    float HipHalfWidth = 0.16f,
    float WaistHalfWidth = 0.135f,
    float ChestDepth = 0.115f,
    float Bulk = 1f,
    float HeadScale = 1f,
    float ArmSpreadDegrees = 20f,
    float ArmLength = 1f,
    float LegLength = 1f,
    float Breasts = 0f,
    bool Tail = false)
{
    /// <summary>Everything is authored for a 1.8 m body and scaled by this.</summary>
    public float Scale => Height / 1.8f;

    public static Proportions Man { get; } = new();

    public static Proportions Woman { get; } = new(Height: 1.68f, ShoulderHalfWidth: 0.165f, HipHalfWidth: 0.168f,
        WaistHalfWidth: 0.115f, ChestDepth: 0.105f, Bulk: 0.92f, ArmSpreadDegrees: 22f, Breasts: 1f);
}
