/*
 * Says which mobile platform an asset record applies to.
 */
namespace Somara.Game.Config;

public enum ApplicationPlatformType
{
    Android = 0,
    iOS = 1,
}
