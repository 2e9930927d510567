namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's SMALL_INTESTINE; its keys start with the class name.</summary>
public sealed class SmallIntestineValidation : BaseValidation
{
}
