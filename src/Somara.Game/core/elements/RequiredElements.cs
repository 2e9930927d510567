namespace Somara.Game.Core.Elements;

/// <summary>One unlock requirement: the named element must hold at least <see cref="requiredValue"/> cells.</summary>
public struct RequiredElements
{
    public ElementType elementType;
    public long requiredValue;

    public RequiredElements(ElementType elementType, long requiredValue)
    {
        this.elementType = elementType;
        this.requiredValue = requiredValue;
    }
}
