namespace Somara.Game.Config;

/// <summary>The carrier the loading scene fills from the configuration values table.</summary>
public sealed class ServerConfig : GameConfig
{
}
