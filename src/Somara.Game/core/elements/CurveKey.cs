namespace Somara.Game.Core.Elements;

/// <summary>One authored point of a curve: at fill <see cref="Time"/> the curve gives <see cref="Value"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);
