/*
 * Holds the game's name, which LoadingCover shows in capitals, and the version that
 * GameSetup.AppVersion takes by default.
 */
namespace Somara.Game.Host;

public static class AppInfo
{
    public const string NAME = "Somara";
    public const string VERSION = "1.6";
}
