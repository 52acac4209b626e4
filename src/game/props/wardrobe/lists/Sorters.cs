namespace Moravel.Wardrobes;

/// <summary>Orders a list for a grid, keeping the incoming order among equals.</summary>
public interface IWardrobeOutfitPairSorter
{
    /// <returns>A new list; the argument is not changed.</returns>
    List<WardrobeOutfitPair> Sort(List<WardrobeOutfitPair> list);
}

/// <summary>Outfits on offer before locked ones.</summary>
public sealed class SortOutfitsByLockedStateSorter(IOutfitEvaluator evaluator) : IWardrobeOutfitPairSorter
{
    public List<WardrobeOutfitPair> Sort(List<WardrobeOutfitPair> list) =>
        [.. list.OrderBy(pair => evaluator.IsAvailable(pair.Wardrobe, pair.Outfit) ? 0 : 1)];
}

/// <summary>Characters that can be chosen before those coming soon.</summary>
public sealed class SortWardrobesByAvailableStateSorter : IWardrobeOutfitPairSorter
{
    public List<WardrobeOutfitPair> Sort(List<WardrobeOutfitPair> list) =>
        [.. list.OrderBy(pair => pair.Wardrobe.Available ? 0 : 1)];
}
