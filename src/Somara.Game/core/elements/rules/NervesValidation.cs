namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's NERVES; its keys start with the class name.</summary>
public sealed class NervesValidation : BaseValidation
{
}
