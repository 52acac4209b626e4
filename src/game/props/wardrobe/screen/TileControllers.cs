/*
 * Keeps the character and outfit tiles of the wardrobe screen in step with the model and the view
 * state. Each tile controller fills its widget in Setup, subscribes to the changes it redraws on
 * and drops those handlers in TearDown, so the two calls have to be paired. A press is handed to
 * the view state, whose events come back to the tiles. An outfit tile redraws its marks through
 * OutfitWidgetRefresher and leaves its picture to OutfitTextureWidgetController.
 */
using CorvaneModules.Localization;

namespace Moravel.Wardrobes;

/// <summary>A character's tile: its picture in what it wears, "Coming soon" while it cannot be chosen, and a new mark.</summary>
public sealed class CharacterWidgetController(
    IWidgetProvider provider,
    WardrobeOutfitPair pair,
    IWardrobeModel model,
    IWardrobeViewState viewState,
    IDiscoveredOutfitsResolver discovered
) : SelectableWidgetControllerBase(provider)
{
    private readonly IStreamingAssetTexture texture = new StreamingAssetTexture();
    private ICharacterWidget Tile => (ICharacterWidget)widget!;

    public override void Setup()
    {
        base.Setup();
        Tile.SetCharacterNameLabelText(pair.Wardrobe.Name);
        // Subscribed before the load starts, so that a picture that is ready at once still reaches
        // OnLoaded.
        texture.Loaded += OnLoaded;
        model.OutfitDiscovered += OnDiscovered;
        texture.LoadFromStreamingAsset(pair.Outfit.FindVisual(OutfitVisualTypes.CharacterTexture)?.Asset);
        Refresh();
    }

    public override void TearDown()
    {
        base.TearDown();
        texture.Loaded -= OnLoaded;
        model.OutfitDiscovered -= OnDiscovered;
        texture.Unload();
    }

    protected override void OnWidgetPressed()
    {
        // A character that cannot be chosen ignores the press; its tile already says so through
        // the info label.
        if (pair.Wardrobe.Available)
            viewState.SelectCharacter(pair.Wardrobe);
    }

    private void OnLoaded()
    {
        Tile.SetCharacterTexture(texture.GetTexture());
        // The picture is drawn once per Setup. TearDown removes the handler again, which does
        // nothing if it has already gone.
        texture.Loaded -= OnLoaded;
    }

    /// <summary>
    /// The arguments are ignored: the tile recounts its own wardrobe, whichever one the discovery
    /// was in.
    /// </summary>
    private void OnDiscovered(Wardrobe wardrobe, Outfit outfit) => Refresh();

    private void Refresh()
    {
        Tile.SetInfoLabelText(pair.Wardrobe.Available ? "" : L.Get("Coming soon"));
        // One undiscovered outfit is enough for the mark. With two left, the first discovery keeps
        // it and the second takes it away.
        if (discovered.CountUndiscoveredOutfitsInWardrobe(pair.Wardrobe) >= 1)
            Tile.ShowNotificationIcon();
        else
            Tile.HideNotificationIcon();
    }
}

/// <summary>An outfit's tile, redrawn from one place whenever the model or the highlight changes.</summary>
public sealed class OutfitWidgetController(
    IWidgetProvider provider,
    WardrobeOutfitPair pair,
    IWardrobeModel model,
    IOutfitEvaluator evaluator,
    IWardrobeViewState viewState,
    IDiscoveredOutfitsResolver discovered,
    IWidgetControllerFactory factory,
    IStreamingAssetTexture texture
) : SelectableWidgetControllerBase(provider)
{
    private readonly WardrobeOutfitPairUpdater updater = new(pair, model);
    private OutfitPurchaseButtonController? purchaseButton;
    private OutfitTextureWidgetController? picture;
    private OutfitWidgetRefresher? refresher;
    private IOutfitWidget Tile => (IOutfitWidget)widget!;

    public override void Setup()
    {
        base.Setup();
        Tile.SetOutfitNameLabelText(L.Get(pair.Outfit.Name));
        Tile.HideThemedIcon();
        Tile.HideTooltip();
        // Both handlers subscribed below use the refresher without a null check, so it has to
        // exist before them.
        refresher = new OutfitWidgetRefresher(Tile, model, evaluator, viewState, discovered);
        purchaseButton = factory.CreateOutfitPurchaseButtonController(Tile.GetOutfitPurchaseButton(), pair);
        purchaseButton.Setup();
        picture = new OutfitTextureWidgetController(Tile.OutfitTextureWidget, pair, texture);
        picture.Setup();
        updater.Setup();
        updater.PairUpdated += OnPairUpdated;
        viewState.OutfitHighlighted += OnHighlighted;
        refresher.Refresh(pair);
    }

    public override void TearDown()
    {
        base.TearDown();
        updater.PairUpdated -= OnPairUpdated;
        viewState.OutfitHighlighted -= OnHighlighted;
        purchaseButton?.TearDown();
        picture?.TearDown();
        updater.TearDown();
    }

    protected override void OnWidgetPressed()
    {
        // The tooltip only explains the lock. The press still goes on to SelectOutfit, which
        // highlights a locked outfit without discovering or wearing it.
        if (!evaluator.IsAvailable(pair.Wardrobe, pair.Outfit))
            Tile.ShowTooltip(evaluator.GetAvailabilityDescription(pair.Outfit));
        viewState.SelectOutfit(pair);
    }

    /// <summary>
    /// Redraws whichever pair was highlighted, because the tile that loses the highlight has to
    /// switch its mark off as well.
    /// </summary>
    private void OnHighlighted(WardrobeOutfitPair highlighted) => refresher!.Refresh(pair);

    /// <summary>
    /// Takes over the new wardrobe and outfit before redrawing, so that this refresh and later
    /// presses go by them.
    /// </summary>
    private void OnPairUpdated(WardrobeOutfitPair updated)
    {
        (pair.Wardrobe, pair.Outfit) = (updated.Wardrobe, updated.Outfit);
        refresher!.Refresh(pair);
    }
}

/// <summary>Draws an outfit tile's marks from the model, the evaluator and the highlight.</summary>
public sealed class OutfitWidgetRefresher(
    IOutfitWidget tile,
    IWardrobeModel model,
    IOutfitEvaluator evaluator,
    IWardrobeViewState viewState,
    IDiscoveredOutfitsResolver discovered
)
{
    /// <summary>
    /// Sets each mark on or off at every call, so nothing is left from the previous state. The worn
    /// mark compares outfit ids, and a wardrobe with no outfit marks none as worn. The highlight
    /// also asks for discovery: an outfit pressed while locked is highlighted in the view state,
    /// yet its tile stays plain if it was never discovered.
    /// </summary>
    public void Refresh(WardrobeOutfitPair pair)
    {
        if (model.GetOutfit(pair.Wardrobe) is { } worn && worn.Id == pair.Outfit.Id)
            tile.ShowAsSelected();
        else
            tile.ShowAsDeselected();
        // A locked outfit never shows the highlight, even when tapped.
        if (viewState.IsOutfitHighlighted(pair) && discovered.IsOutfitDiscovered(pair.Wardrobe, pair.Outfit))
            tile.ShowAsHighlighted();
        else
            tile.ShowAsNotHighlighted();
        var available = evaluator.IsAvailable(pair.Wardrobe, pair.Outfit);
        if (available)
        {
            tile.ShowAsUnlocked();
            tile.SetInfoLabelText("");
        }
        else
        {
            tile.ShowAsLocked();
            tile.SetInfoLabelText(L.Get("Coming Soon"));
        }
        // Pressing an available outfit discovers it, so the mark is gone at the next refresh. A
        // locked one gets no mark, even if undiscovered.
        if (available && !model.IsOutfitDiscovered(pair.Wardrobe, pair.Outfit))
            tile.ShowNotificationIcon();
        else
            tile.HideNotificationIcon();
    }
}

/// <summary>Loads an outfit's picture into a picture widget, with its loading look until then.</summary>
public sealed class OutfitTextureWidgetController(
    OutfitTextureWidget widget,
    WardrobeOutfitPair pair,
    IStreamingAssetTexture texture
)
{
    public void Setup()
    {
        // The loading look goes on before the load starts; the other way round, it would cover a
        // picture that came at once.
        widget.ShowLoadingGraphics();
        texture.Loaded += OnLoaded;
        texture.LoadFromStreamingAsset(pair.Outfit.FindVisual(OutfitVisualTypes.OutfitTexture)?.Asset);
    }

    public void TearDown()
    {
        texture.Unload();
        texture.Loaded -= OnLoaded;
    }

    private void OnLoaded()
    {
        // The load may end after the tile was destroyed, and then there is nothing left to draw
        // on.
        if (!widget.IsAlive())
            return;
        widget.SetOutfitTexture(texture.GetTexture());
        widget.HideLoadingGraphics();
        texture.Loaded -= OnLoaded;
    }
}
