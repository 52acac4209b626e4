using CorvaneModules.Foundation;

namespace Moravel.Wardrobes;

/// <summary>Which outfits on offer the player has not tapped yet.</summary>
public interface IDiscoveredOutfitsResolver
{
    int CountUndiscoveredOutfitsInWardrobe(Wardrobe wardrobe);

    bool IsOutfitDiscovered(Wardrobe wardrobe, Outfit outfit);
}

/// <inheritdoc/>
public sealed class DiscoveredOutfitsResolver(IWardrobeModel model, IOutfitEvaluator evaluator)
    : IDiscoveredOutfitsResolver
{
    public int CountUndiscoveredOutfitsInWardrobe(Wardrobe wardrobe) =>
        wardrobe.Outfits.Count(outfit => IsOnShow(wardrobe, outfit) && !model.IsOutfitDiscovered(wardrobe, outfit));

    public bool IsOutfitDiscovered(Wardrobe wardrobe, Outfit outfit) =>
        IsOnShow(wardrobe, outfit) && model.IsOutfitDiscovered(wardrobe, outfit);

    private bool IsOnShow(Wardrobe wardrobe, Outfit outfit) =>
        evaluator.IsVisible(wardrobe, outfit) && evaluator.IsAvailable(wardrobe, outfit);
}

/// <summary>The outfits on offer that the map's badge has not announced yet.</summary>
public interface INotifiedOutfitsResolver
{
    List<WardrobeOutfitPair> GetUnnotifiedOutfits();

    void MarkAllOutfitsAsNotified();
}

/// <inheritdoc/>
public sealed class NotifiedOutfitsResolver(
    IWardrobeDatabase database,
    IWardrobeModel model,
    IOutfitsAvailabilityRefresher refresher
) : INotifiedOutfitsResolver
{
    public List<WardrobeOutfitPair> GetUnnotifiedOutfits()
    {
        refresher.Refresh();
        return
        [
            .. database.Wardrobes.SelectMany(wardrobe =>
                wardrobe
                    .Outfits.Where(outfit =>
                        model.IsOutfitAvailable(wardrobe, outfit) && !model.HasBeenNotifiedAboutOutfit(wardrobe, outfit)
                    )
                    .Select(outfit => new WardrobeOutfitPair(wardrobe, outfit))
            ),
        ];
    }

    public void MarkAllOutfitsAsNotified()
    {
        foreach (var wardrobe in database.Wardrobes)
        foreach (var outfit in wardrobe.Outfits)
            model.SetNotifiedAboutOutfit(wardrobe, outfit);
    }
}

/// <summary>Puts on offer the outfits that routes outside the wardrobe now allow.</summary>
public interface IOutfitsAvailabilityRefresher
{
    void Refresh();
}

/// <inheritdoc/>
/// <remarks>Nothing is ever taken off offer here.</remarks>
public sealed class OutfitsAvailabilityRefresher(
    IOutfitActivator activators,
    IOutfitsGetterFactory getters,
    IWardrobeModel model
) : IOutfitsAvailabilityRefresher
{
    public void Refresh()
    {
        foreach (var pair in getters.CreateUnavailableOutfitsInAllWardrobesGetter().Get())
            if (activators.ShouldOutfitBeAvailable(pair.Wardrobe, pair.Outfit))
                model.SetOutfitAvailable(pair.Wardrobe, pair.Outfit);
    }
}

/// <summary>
/// While the wardrobe is closed to the player, every start counts all outfits as announced, so that the badge only
/// ever tells of outfits that came after the player reached the wardrobe.
/// </summary>
public sealed class InitialNotifiedOutfitsSetter
{
    public InitialNotifiedOutfitsSetter(
        IApplicationLifeCycleEvents lifeCycle,
        IWardrobeAvailabilityProvider availability,
        INotifiedOutfitsResolver resolver
    ) =>
        lifeCycle.BootCompleted += () =>
        {
            if (!availability.IsAvailable)
                resolver.MarkAllOutfitsAsNotified();
        };
}

/// <summary>Keeps one pair current with the model while its tile lives.</summary>
public sealed class WardrobeOutfitPairUpdater(WardrobeOutfitPair pair, IWardrobeModel model)
{
    public event Action<WardrobeOutfitPair> PairUpdated = delegate { };

    public void Setup()
    {
        model.OutfitBecameOwned += OnOwned;
        model.OutfitDiscovered += OnDiscovered;
        model.OutfitChanged += OnChanged;
    }

    public void TearDown()
    {
        model.OutfitBecameOwned -= OnOwned;
        model.OutfitDiscovered -= OnDiscovered;
        model.OutfitChanged -= OnChanged;
    }

    private void OnOwned(Wardrobe wardrobe, Outfit outfit, string context) => OnDiscovered(wardrobe, outfit);

    private void OnDiscovered(Wardrobe wardrobe, Outfit outfit)
    {
        if (!pair.DoesWardrobeAndOutfitMatch(wardrobe, outfit))
            return;
        (pair.Wardrobe, pair.Outfit) = (wardrobe, outfit);
        PairUpdated(pair);
    }

    private void OnChanged(Wardrobe wardrobe)
    {
        if (wardrobe.Id != pair.Wardrobe.Id)
            return;
        pair.Wardrobe = wardrobe;
        if (wardrobe.Outfits.Find(outfit => outfit.Id == pair.Outfit.Id) is not { } outfit)
            return;
        pair.Outfit = outfit;
        PairUpdated(pair);
    }
}
