namespace Somara.ModelBuilder.Model;

/// <summary>A slot whose template is swapped once the element is completed.</summary>
public sealed record TemplateSwitch(int Slot, string Element, int Otherwise, int Completed);
