/*
 * Supplies lists of character and outfit pairs, each getter with its own filter. The factory
 * passes in the shared database, model and evaluator, while the character, where one is needed,
 * comes from the caller. A getter does no work until Get is called, and then reads the current
 * state. Pairs follow the order of the catalogue's lists.
 */
namespace Moravel.Wardrobes;

/// <summary>A fresh list of characters and outfits.</summary>
public interface IOutfitsGetter
{
    /// <summary>
    /// List and pairs are new on each call, but the pairs refer to the same Wardrobe and Outfit
    /// objects as the catalogue.
    /// </summary>
    List<WardrobeOutfitPair> Get();
}

/// <summary>Every character that wears something, with what it wears.</summary>
public sealed class ActiveOutfitsInAllWardrobesGetter(IWardrobeDatabase database, IWardrobeModel model) : IOutfitsGetter
{
    /// <summary>
    /// The worn outfit is kept beside its character so that the model is asked once for each, and
    /// the filter and the pair use the same answer.
    /// </summary>
    public List<WardrobeOutfitPair> Get() =>
        [
            .. database
                .Wardrobes.Select(wardrobe => (wardrobe, outfit: model.GetOutfit(wardrobe)))
                .Where(entry => entry.outfit != null)
                .Select(entry => new WardrobeOutfitPair(entry.wardrobe, entry.outfit!)),
        ];
}

/// <summary>Every outfit of one character.</summary>
public sealed class AllOutfitsInWardrobeGetter(Wardrobe wardrobe) : IOutfitsGetter
{
    /// <summary>
    /// Asks neither model nor evaluator, so hidden and locked outfits are included.
    /// </summary>
    public List<WardrobeOutfitPair> Get() =>
        [.. wardrobe.Outfits.Select(outfit => new WardrobeOutfitPair(wardrobe, outfit))];
}

/// <summary>The outfits of one character that the wardrobe may show.</summary>
public sealed class VisualOutfitsInWardrobeGetter(Wardrobe wardrobe, IOutfitEvaluator evaluator) : IOutfitsGetter
{
    /// <summary>
    /// Filters on visibility alone; an outfit that is visible but not available stays in the list.
    /// </summary>
    public List<WardrobeOutfitPair> Get() =>
        [
            .. wardrobe
                .Outfits.Where(outfit => evaluator.IsVisible(wardrobe, outfit))
                .Select(outfit => new WardrobeOutfitPair(wardrobe, outfit)),
        ];
}

/// <summary>Every outfit of every character that is not yet stored as on offer.</summary>
public sealed class UnavailableOutfitsInAllWardrobesGetter(IWardrobeDatabase database, IWardrobeModel model)
    : IOutfitsGetter
{
    /// <summary>
    /// Goes by the flag stored in the model, not by the evaluator. The list is complete before it
    /// is returned, so OutfitsAvailabilityRefresher can mark outfits as available while looping
    /// over it.
    /// </summary>
    public List<WardrobeOutfitPair> Get() =>
        [
            .. database.Wardrobes.SelectMany(wardrobe =>
                wardrobe
                    .Outfits.Where(outfit => !model.IsOutfitAvailable(wardrobe, outfit))
                    .Select(outfit => new WardrobeOutfitPair(wardrobe, outfit))
            ),
        ];
}

/// <summary>Makes the getters of the wardrobe screen.</summary>
public interface IOutfitsGetterFactory
{
    IOutfitsGetter CreateActiveOutfitsInAllWardrobesGetter();
    IOutfitsGetter CreateAllOutfitsInWardrobeGetter(Wardrobe wardrobe);
    IOutfitsGetter CreateUnavailableOutfitsInAllWardrobesGetter();
    IOutfitsGetter CreateVisualOutfitsInWardrobeGetter(Wardrobe wardrobe);
}

/// <inheritdoc/>
public sealed class OutfitsGetterFactory(IWardrobeDatabase database, IWardrobeModel model, IOutfitEvaluator evaluator)
    : IOutfitsGetterFactory
{
    public IOutfitsGetter CreateActiveOutfitsInAllWardrobesGetter() =>
        new ActiveOutfitsInAllWardrobesGetter(database, model);

    public IOutfitsGetter CreateAllOutfitsInWardrobeGetter(Wardrobe wardrobe) =>
        new AllOutfitsInWardrobeGetter(wardrobe);

    public IOutfitsGetter CreateUnavailableOutfitsInAllWardrobesGetter() =>
        new UnavailableOutfitsInAllWardrobesGetter(database, model);

    /// <summary>
    /// The getter is tied to this character; showing another one takes a new getter.
    /// </summary>
    public IOutfitsGetter CreateVisualOutfitsInWardrobeGetter(Wardrobe wardrobe) =>
        new VisualOutfitsInWardrobeGetter(wardrobe, evaluator);
}
