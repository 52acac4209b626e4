using CorvaneModules.PetInventory.Database;
using Moravel.Wardrobes;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The special items that a reward may name and the game can grant and show as a model: the pets by their type, and
/// the outfits as "Wardrobe.CHARACTER.OUTFIT". Any other id is granted by no feature and shows nothing.
/// </summary>
public static class KnownPrizes
{
    /// <summary>The ids; empty where the content has neither pets nor wardrobes, as a test's few files may not.</summary>
    public static HashSet<string> Of(ContentBuild build) =>
        [
            .. build.All<PetDatabase>().SelectMany(database => database.GetAllPetTypes()),
            .. build
                .All<WardrobeDatabase>()
                .SelectMany(database => database.Wardrobes)
                .SelectMany(wardrobe => wardrobe.Outfits.Select(outfit => $"Wardrobe.{wardrobe.Id}.{outfit.Id}")),
        ];
}
