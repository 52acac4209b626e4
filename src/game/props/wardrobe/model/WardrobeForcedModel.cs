namespace Moravel.Wardrobes;

/// <summary>What a running story task makes characters wear, over what they really wear; never saved.</summary>
public sealed class WardrobeForcedModel : IWardrobeForcedModel, IWardrobeModelReader
{
    private readonly IWardrobeModel model;

    // Keyed by the object itself: the task's step and the visualizers hold the same catalogue objects.
    private readonly Dictionary<Wardrobe, Outfit> forced = new(ReferenceEqualityComparer.Instance);

    public WardrobeForcedModel(IWardrobeModel model)
    {
        this.model = model;
        model.OutfitChanged += wardrobe => OutfitChanged?.Invoke(wardrobe);
    }

    public event Action<Wardrobe>? OutfitChanged;

    public Outfit? GetOutfit(Wardrobe wardrobe) => forced.GetValueOrDefault(wardrobe) ?? model.GetOutfit(wardrobe);

    public void Add(Wardrobe wardrobe, Outfit outfit)
    {
        forced[wardrobe] = outfit;
        OutfitChanged?.Invoke(wardrobe);
    }

    public void Remove(Wardrobe wardrobe)
    {
        forced.Remove(wardrobe);
        OutfitChanged?.Invoke(wardrobe);
    }

    public void Clear()
    {
        foreach (var wardrobe in forced.Keys.ToList())
            Remove(wardrobe);
    }
}
