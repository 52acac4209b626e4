/*
 * Builds the tile grids of the wardrobe's character and outfit panels. A panel controller's Setup
 * gets its grid controller from the factory and must run before Show, which relies on it. Show
 * drops the old tiles and passes a getter to CreateWidgets, which sorts the pairs, makes one
 * controller per pair and hands all the tiles' elements to the grid together. A tile controller
 * owns its widget: Setup makes it through the provider, TearDown destroys it.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>Makes a new tile each time.</summary>
public interface IWidgetProvider
{
    IWidget CreateWidget();
}

/// <inheritdoc/>
public sealed class CharacterWidgetProvider(IAssetModelFactory assets) : IWidgetProvider
{
    public IWidget CreateWidget() =>
        assets.BuildBundlesAssetModel().CreateCharacterWidget()
        ?? throw new InvalidOperationException("The character tile has no CharacterWidget.");
}

/// <inheritdoc/>
public sealed class OutfitWidgetProvider(IAssetModelFactory assets) : IWidgetProvider
{
    public IWidget CreateWidget() =>
        assets.BuildBundlesAssetModel().CreateOutfitWidget()
        ?? throw new InvalidOperationException("The outfit tile has no OutfitWidget.");
}

public interface ISelectableWidgetController
{
    void Setup();
    void TearDown();
    UIElement GetWidgetUIElement();
}

/// <summary>The base of tile controllers: makes the tile and hears its presses.</summary>
public abstract class SelectableWidgetControllerBase(IWidgetProvider provider) : ISelectableWidgetController
{
    /// <summary>
    /// Null until Setup has made the tile.
    /// </summary>
    protected IWidget? widget;
    protected bool selected;

    public virtual void Setup()
    {
        widget = provider.CreateWidget();
        // A controller that is set up again begins unselected, whatever the flag held before.
        selected = false;
        widget.Pressed += OnWidgetPressed;
    }

    public virtual void TearDown()
    {
        // A controller that was never set up has no tile to unsubscribe from or destroy.
        if (widget == null)
            return;
        widget.Pressed -= OnWidgetPressed;
        widget.Destroy();
    }

    /// <summary>
    /// Needs Setup first; before it the widget is null and this throws.
    /// </summary>
    public UIElement GetWidgetUIElement() => widget!.UiElement;

    protected abstract void OnWidgetPressed();

    public virtual void Select() => selected = true;

    public virtual void Deselect() => selected = false;
}

public interface IGridWidgetController
{
    void CreateWidgets(IOutfitsGetter outfitsGetter);
    void DestroyWidgets();
    void TearDown();
}

/// <summary>Fills a grid with one tile per pair, in the sorter's order.</summary>
public abstract class GridWidgetControllerBase(IGridWidget grid, IWardrobeOutfitPairSorter sorter)
    : IGridWidgetController
{
    /// <summary>
    /// Kept in the sorter's order, which is also the order in which the tiles reach the grid.
    /// </summary>
    private readonly List<ISelectableWidgetController> controllers = [];

    /// <summary>
    /// Adds to the controllers already held and sends the grid the elements of them all, so
    /// DestroyWidgets has to come first. With two tiles left over and three new pairs, the grid
    /// would be handed five elements.
    /// </summary>
    public virtual void CreateWidgets(IOutfitsGetter outfitsGetter)
    {
        foreach (var pair in sorter.Sort(outfitsGetter.Get()))
            controllers.Add(CreateWidgetController(pair));
        // The tiles go in as one array between BeginAdding and EndAdding, so the grid is arranged
        // once and not once per tile.
        grid.BeginAdding();
        grid.AddToContent([.. controllers.Select(controller => controller.GetWidgetUIElement())]);
        grid.ArrangeItems();
        grid.EndAdding();
    }

    public virtual void DestroyWidgets()
    {
        foreach (var controller in controllers)
            controller.TearDown();
        // Emptied so that the next CreateWidgets doesn't pass on elements of destroyed tiles, and
        // so that a second call here does nothing.
        controllers.Clear();
    }

    public virtual void TearDown() => DestroyWidgets();

    /// <summary>
    /// Must return a controller whose Setup has run, because CreateWidgets reads its element
    /// without setting it up.
    /// </summary>
    protected abstract ISelectableWidgetController CreateWidgetController(WardrobeOutfitPair pair);
}

/// <inheritdoc/>
public sealed class CharactersGridWidgetController(
    IGridWidget grid,
    IWardrobeOutfitPairSorter sorter,
    IWidgetControllerFactory factory
) : GridWidgetControllerBase(grid, sorter)
{
    protected override ISelectableWidgetController CreateWidgetController(WardrobeOutfitPair pair)
    {
        var controller = factory.CreateCharacterWidgetController(pair);
        controller.Setup();
        return controller;
    }
}

/// <inheritdoc/>
public sealed class OutfitsGridWidgetController(
    IGridWidget grid,
    IWardrobeOutfitPairSorter sorter,
    IWidgetControllerFactory factory
) : GridWidgetControllerBase(grid, sorter)
{
    protected override ISelectableWidgetController CreateWidgetController(WardrobeOutfitPair pair)
    {
        var controller = factory.CreateOutfitWidgetController(pair);
        controller.Setup();
        return controller;
    }
}

/// <summary>The character panel; its tiles are made afresh each time it shows.</summary>
public sealed class CharacterSelectionWidgetController(
    ISelectionWidget panel,
    IWidgetControllerFactory factory,
    IOutfitsGetterFactory getters
)
{
    private IGridWidgetController? grid;

    public void Setup() => grid = factory.CreateCharacterGridWidgetController(panel.GetGridWidget());

    public void Show()
    {
        panel.Show();
        grid!.DestroyWidgets();
        grid.CreateWidgets(getters.CreateActiveOutfitsInAllWardrobesGetter());
    }

    /// <summary>
    /// The tiles outlive hiding; they go at the next Show or at TearDown.
    /// </summary>
    public void Hide() => panel.Hide();

    public void TearDown() => grid?.TearDown();
}

/// <summary>The outfit panel of one character, with its way back.</summary>
public sealed class OutfitSelectionWidgetController(
    IOutfitSelectionWidget panel,
    IWidgetControllerFactory factory,
    IOutfitsGetterFactory getters,
    IWardrobeViewState viewState
)
{
    private IGridWidgetController? grid;
    private Wardrobe? wardrobe;

    public void Setup()
    {
        grid = factory.CreateOutfitGridWidgetController(panel.GetGridWidget());
        // TearDown removes this same method of the same view state, which is what lets the removal
        // find the handler.
        panel.BackPressed += viewState.DeselectCharacter;
    }

    public void Show(Wardrobe shown)
    {
        panel.Show();
        wardrobe = shown;
        grid!.DestroyWidgets();
        // Without a wardrobe the panel still opens, but with the old tiles gone and no new ones
        // made.
        if (wardrobe != null)
            grid.CreateWidgets(getters.CreateVisualOutfitsInWardrobeGetter(wardrobe));
    }

    public void Hide() => panel.Hide();

    public void TearDown()
    {
        panel.BackPressed -= viewState.DeselectCharacter;
        grid?.TearDown();
    }
}
