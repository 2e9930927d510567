namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's LARGE_INTESTINE; its keys start with the class name.</summary>
public sealed class LargeIntestineValidation : BaseValidation
{
}
