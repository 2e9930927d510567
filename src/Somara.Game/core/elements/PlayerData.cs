namespace Somara.Game.Core.Elements;

/// <summary>Argument of <see cref="BaseValidation.IsValid"/>; the rules never read player state through it.</summary>
public sealed class PlayerData
{
}
