/*
 * Wires the wardrobe screen's controllers to their services, so that a controller can create its
 * children without knowing what they need. The factory hands itself to the panel, grid, outfit
 * tile and purchase button controllers, among others, and these call back into it for the next
 * level down. The controllers share one model and one view state, which is how a press on one tile
 * reaches the others. Whoever asks for a controller owns it and has to call its Setup and
 * TearDown.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.InAppPurchase;

namespace Moravel.Wardrobes;

/// <summary>Makes every controller of the wardrobe screen with the services it needs; nothing is set up here.</summary>
public interface IWidgetControllerFactory
{
    OutfitSelectionWidgetController CreateOutfitSelectionWidgetController(IOutfitSelectionWidget widget);
    /// <summary>
    /// Takes the plain selection widget, as the character panel has no way back; the outfit panel
    /// needs IOutfitSelectionWidget for its BackPressed event.
    /// </summary>
    CharacterSelectionWidgetController CreateCharacterSelectionWidgetController(ISelectionWidget widget);
    IGridWidgetController CreateCharacterGridWidgetController(IGridWidget grid);
    IGridWidgetController CreateOutfitGridWidgetController(IGridWidget grid);
    ISelectableWidgetController CreateCharacterWidgetController(WardrobeOutfitPair pair);
    ISelectableWidgetController CreateOutfitWidgetController(WardrobeOutfitPair pair);
    OutfitPurchaseButtonController CreateOutfitPurchaseButtonController(
        IOutfitPurchaseButton button,
        WardrobeOutfitPair pair
    );
    IOutfitPriceWidgetController CreateOutfitPriceWidgetController(IOutfitPriceWidget widget, WardrobeOutfitPair pair);
    /// <summary>
    /// The argument's type picks the overload: a list of price widgets gets one controller for them
    /// all, a single widget gets its own.
    /// </summary>
    IOutfitPriceWidgetController CreateOutfitPriceWidgetController(
        List<OutfitPriceWidget> widgets,
        WardrobeOutfitPair pair
    );
    OutfitVisualizerWidgetController CreateOutfitVisualizerWidgetController(IOutfitVisualizerWidget widget);
    NewOutfitsNotificationWidgetController CreateNewOutfitsNotificationWidgetController(UIElement parentElement);
    OutfitNotificationWidgetController CreateOutfitNotificationWidgetController(
        OutfitNotificationWidget widget,
        WardrobeOutfitPair pair
    );
    OutfitTextureWidgetController CreateOutfitTextureWidgetController(
        OutfitTextureWidget widget,
        WardrobeOutfitPair pair
    );
}

/// <inheritdoc/>
public sealed class WidgetControllerFactory(
    IAssetModelFactory assets,
    IWardrobeModel model,
    IOutfitEvaluator evaluator,
    IWardrobeViewState viewState,
    IOutfitsGetterFactory getters,
    IInventoryDisplayHelper inventoryDisplay,
    IProducts products,
    ICustomPurchaseProvider customProviders,
    IFlowRunner flowRunner,
    IDiscoveredOutfitsResolver discovered,
    INotifiedOutfitsResolver notified,
    IStreamingAssetTextureFactory textures
) : IWidgetControllerFactory
{
    /// <summary>
    /// Gets the view state as well, which the character panel's controller does without.
    /// </summary>
    public OutfitSelectionWidgetController CreateOutfitSelectionWidgetController(IOutfitSelectionWidget widget) =>
        new(widget, this, getters, viewState);

    public CharacterSelectionWidgetController CreateCharacterSelectionWidgetController(ISelectionWidget widget) =>
        new(widget, this, getters);

    public IGridWidgetController CreateCharacterGridWidgetController(IGridWidget grid) =>
        new CharactersGridWidgetController(grid, new SortWardrobesByAvailableStateSorter(), this);

    /// <summary>
    /// The outfit sorter needs the evaluator to tell locked outfits from the rest; the character
    /// sorter works without any service.
    /// </summary>
    public IGridWidgetController CreateOutfitGridWidgetController(IGridWidget grid) =>
        new OutfitsGridWidgetController(grid, new SortOutfitsByLockedStateSorter(evaluator), this);

    /// <summary>
    /// The tile's widget comes from a provider over the asset model, so the caller passes only the
    /// pair and no widget.
    /// </summary>
    public ISelectableWidgetController CreateCharacterWidgetController(WardrobeOutfitPair pair) =>
        new CharacterWidgetController(new CharacterWidgetProvider(assets), pair, model, viewState, discovered);

    /// <summary>
    /// Each tile gets a texture of its own, because the tile's picture controller unloads it in
    /// TearDown; a shared one would vanish from the other tiles as well. The factory goes along
    /// because the tile asks it for its purchase button's controller.
    /// </summary>
    public ISelectableWidgetController CreateOutfitWidgetController(WardrobeOutfitPair pair) =>
        new OutfitWidgetController(
            new OutfitWidgetProvider(assets),
            pair,
            model,
            evaluator,
            viewState,
            discovered,
            this,
            new StreamingAssetTexture()
        );

    public OutfitPurchaseButtonController CreateOutfitPurchaseButtonController(
        IOutfitPurchaseButton button,
        WardrobeOutfitPair pair
    ) => new(button, pair, model, viewState, evaluator, flowRunner, this);

    public IOutfitPriceWidgetController CreateOutfitPriceWidgetController(
        IOutfitPriceWidget widget,
        WardrobeOutfitPair pair
    ) => new OutfitPriceWidgetController(widget, pair, inventoryDisplay, products, customProviders);

    /// <summary>
    /// The factory is passed on so that the controller can ask the single-widget overload for a
    /// controller per price.
    /// </summary>
    public IOutfitPriceWidgetController CreateOutfitPriceWidgetController(
        List<OutfitPriceWidget> widgets,
        WardrobeOutfitPair pair
    ) => new MultipleOutfitPriceWidgetsController(widgets, pair, this);

    public OutfitVisualizerWidgetController CreateOutfitVisualizerWidgetController(IOutfitVisualizerWidget widget) =>
        new(widget, model, viewState);

    /// <summary>
    /// Works from the resolver of notified outfits, not from the discovered ones that the character
    /// tiles count.
    /// </summary>
    public NewOutfitsNotificationWidgetController CreateNewOutfitsNotificationWidgetController(
        UIElement parentElement
    ) => new(new NewOutfitsNotificationWidgetProvider(assets), parentElement, notified, this);

    public OutfitNotificationWidgetController CreateOutfitNotificationWidgetController(
        OutfitNotificationWidget widget,
        WardrobeOutfitPair pair
    ) => new(widget, pair, this);

    /// <summary>
    /// For pictures outside the outfit tiles, which make their picture controller themselves. The
    /// texture comes from the texture factory, and the controller unloads it in TearDown.
    /// </summary>
    public OutfitTextureWidgetController CreateOutfitTextureWidgetController(
        OutfitTextureWidget widget,
        WardrobeOutfitPair pair
    ) => new(widget, pair, textures.CreateStreamingAssetTexture());
}
