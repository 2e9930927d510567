/*
 * Block-wide layout options; a run's own size takes precedence over FontSize.
 */
namespace Somara.Engine.Ui;

public readonly record struct TextLayoutSettings(
    float FontSize,
    bool Bold,
    bool Wrap,
    TextAlignment Alignment,
    TextOverflow Overflow,
    float LineSpacing = 1f);
