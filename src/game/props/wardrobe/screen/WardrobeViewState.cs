/*
 * Remembers which character is chosen and which outfit is highlighted, and tells the widgets when
 * either changes. Presses come in through SelectCharacter and SelectOutfit, which update the state
 * first and raise the event after it, so that listeners read the new values. The highlight also
 * follows the model: a change of the worn outfit moves it. As the state outlives the screen, Reset
 * has to be called when the screen closes.
 */
namespace Moravel.Wardrobes;

/// <summary>What the wardrobe screen shows: the chosen character and the highlighted outfit.</summary>
public interface IWardrobeViewState
{
    event Action<Wardrobe> CharacterSelected;
    event Action CharacterDeselected;
    event Action<WardrobeOutfitPair> OutfitHighlighted;
    event Action OutfitHighlightCleared;

    void SelectCharacter(Wardrobe wardrobe);
    void DeselectCharacter();
    bool IsCharacterSelected(Wardrobe wardrobe);
    bool IsAnyCharacterSelected();
    Wardrobe GetSelectedCharacterWardrobe();
    void SelectOutfit(WardrobeOutfitPair pair);
    void ClearOutfitHighlight();
    bool IsOutfitHighlighted(WardrobeOutfitPair pair);
    void Reset();
}

/// <inheritdoc/>
/// <remarks>One for the whole run; every widget of the screen listens to it rather than to each other.</remarks>
public sealed class WardrobeViewState : IWardrobeViewState
{
    private readonly IWardrobeModel wardrobeModel;
    private readonly IOutfitEvaluator conditionEvaluator;
    private Wardrobe selectedCharacterWardrobe = Wardrobe.Null;
    private WardrobeOutfitPair highlightedWardrobeOutfitPair = WardrobeOutfitPair.Null;

    public WardrobeViewState(IWardrobeModel wardrobeModel, IOutfitEvaluator conditionEvaluator)
    {
        (this.wardrobeModel, this.conditionEvaluator) = (wardrobeModel, conditionEvaluator);
        wardrobeModel.OutfitChanged += OnOutfitChanged;
    }

    public event Action<Wardrobe> CharacterSelected = delegate { };
    public event Action CharacterDeselected = delegate { };
    public event Action<WardrobeOutfitPair> OutfitHighlighted = delegate { };
    public event Action OutfitHighlightCleared = delegate { };

    public void SelectCharacter(Wardrobe wardrobe)
    {
        selectedCharacterWardrobe = wardrobe;
        // Raised before the highlight, so that the screen has already switched to this character's
        // outfits when OutfitHighlighted arrives.
        CharacterSelected(wardrobe);
        if (wardrobeModel.GetOutfit(wardrobe) is { } worn)
            Highlight(new WardrobeOutfitPair(wardrobe, worn));
    }

    public void DeselectCharacter()
    {
        selectedCharacterWardrobe = Wardrobe.Null;
        CharacterDeselected();
    }

    /// <summary>
    /// A wardrobe with a null or empty Id counts as no choice, even after SelectCharacter was
    /// called with it.
    /// </summary>
    public bool IsAnyCharacterSelected() => !string.IsNullOrEmpty(selectedCharacterWardrobe.Id);

    public bool IsCharacterSelected(Wardrobe wardrobe) =>
        IsAnyCharacterSelected() && selectedCharacterWardrobe.Id == wardrobe.Id;

    public Wardrobe GetSelectedCharacterWardrobe() => selectedCharacterWardrobe;

    /// <summary>A locked outfit is only highlighted; one on offer is also discovered, and worn when owned.</summary>
    public void SelectOutfit(WardrobeOutfitPair pair)
    {
        var available = conditionEvaluator.IsAvailable(pair.Wardrobe, pair.Outfit);
        var owned = wardrobeModel.IsOutfitOwned(pair.Wardrobe, pair.Outfit);
        if (available)
        {
            wardrobeModel.DiscoverOutfit(pair.Wardrobe, pair.Outfit);
            if (owned)
                wardrobeModel.SetOutfit(pair.Wardrobe, pair.Outfit);
        }
        // Comes last, because tiles redraw on this event and read from the model what is
        // discovered and worn. If SetOutfit raised OutfitChanged, the highlight has already gone
        // out once, so listeners must bear the repeat.
        Highlight(pair);
    }

    public void ClearOutfitHighlight()
    {
        highlightedWardrobeOutfitPair = WardrobeOutfitPair.Null;
        OutfitHighlightCleared();
    }

    /// <summary>
    /// Both ids have to match: with outfit 5 of wardrobe 1 highlighted, an outfit 5 in wardrobe 2
    /// is not.
    /// </summary>
    public bool IsOutfitHighlighted(WardrobeOutfitPair pair) =>
        highlightedWardrobeOutfitPair.Wardrobe.Id == pair.Wardrobe.Id
        && highlightedWardrobeOutfitPair.Outfit.Id == pair.Outfit.Id;

    /// <summary>
    /// Clears both without raising an event, so the panels do not switch while the screen is being
    /// taken down, and the next opening starts with no choice.
    /// </summary>
    public void Reset() =>
        (selectedCharacterWardrobe, highlightedWardrobeOutfitPair) = (Wardrobe.Null, WardrobeOutfitPair.Null);

    private void Highlight(WardrobeOutfitPair pair)
    {
        highlightedWardrobeOutfitPair = pair;
        OutfitHighlighted(pair);
    }

    /// <summary>
    /// Runs for a change in any wardrobe, not just the chosen one. If the wardrobe now has no
    /// outfit, the old highlight stays.
    /// </summary>
    private void OnOutfitChanged(Wardrobe wardrobe)
    {
        if (wardrobeModel.GetOutfit(wardrobe) is { } worn)
            Highlight(new WardrobeOutfitPair(wardrobe, worn));
    }
}
