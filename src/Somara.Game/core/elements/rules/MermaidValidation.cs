namespace Somara.Game.Core.Elements;

/// <summary>Rule object of an element of the mermaid body; keys are "mermaid_" and the element's number.</summary>
public sealed class MermaidValidation : BaseValidation
{
    public override string GetKeyIdForData() => "mermaid_" + (int)elementType;
}
