namespace Somara.Game.Core.Data;

/// <summary>Body models. The values are stored in saves and must not change.</summary>
public enum ModelType
{
    Male = 0,
    Female = 1,
    Alien = 2,
    Cyborg = 3,
    Zombie = 4,
    Yeti = 5,
    Mermaid = 6,
    Unknown = 1000,
}
