/*
 * Lists the models as names paired with their Build functions, in a fixed order; an entry holds
 * only the delegate, so no model is built until a caller invokes it.
 */
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Every model the builder knows, in the game's model order.</summary>
public static class ModelCatalogue
{
    public static IReadOnlyList<(string Name, Func<BuiltModel> Build)> All { get; } = new (string, Func<BuiltModel>)[]
    {
        ("Male", MaleModel.Build),
        ("Female", FemaleModel.Build),
        ("Alien", AlienModel.Build),
        ("Cyborg", CyborgModel.Build),
        ("Zombie", ZombieModel.Build),
        ("Yeti", YetiModel.Build),
        ("Mermaid", MermaidModel.Build),
    };
}
