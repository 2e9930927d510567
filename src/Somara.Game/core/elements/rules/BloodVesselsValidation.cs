namespace Somara.Game.Core.Elements;

/// <summary>Rule object of the male body's BLOOD_VESSELS; its keys start with the class name.</summary>
public sealed class BloodVesselsValidation : BaseValidation
{
}
