/*
 * Holds the model order, read as JSON under KEY.
 */
namespace Somara.Game.Config;

public sealed class ModelRemoteInfo
{
    public const string KEY = "MODEL_ORDER";

    public bool enable = true;
    /// <summary>
    /// Rows are not listed in sortingOrder sequence. A modelInfos list in the JSON replaces this
    /// one whole.
    /// </summary>
    public List<ModelOrder> modelInfos = new()
    {
        new("Male", 0), new("Yeti", 5), new("Female", 1), new("Alien", 2), new("Cyborg", 3), new("Zombie", 4),
    };

    public static ModelRemoteInfo GetDefault() => new();
}
