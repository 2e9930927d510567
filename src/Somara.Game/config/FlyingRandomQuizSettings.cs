/*
 * Holds the flying quiz settings, switched off unless configuration enables them.
 */
namespace Somara.Game.Config;

public sealed class FlyingRandomQuizSettings
{
    public const string KEY = "RANDOM_QUIZ";

    public bool enable = false;
    public float speedOfObject = 4f;
    public int timeGap = 30;
}
