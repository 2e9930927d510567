using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>A run placed on a line, in coordinates relative to the text rectangle's top-left.</summary>
public readonly record struct PlacedRun(string Text, float X, float Y, float Width, float FontSize, bool Bold, Color4? Color);
