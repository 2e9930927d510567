namespace Somara.Engine.Ui;

/// <summary>Font metrics. Headless play uses an approximation; the desktop plugs in the real fonts.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize, bool bold);
    float LineHeight(float fontSize);
}
