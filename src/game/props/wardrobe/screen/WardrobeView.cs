/*
 * Holds the wardrobe screen's view, the provider that shows views and the wait for their closing.
 * WardrobeView only exposes its three panels and passes clicks on as events, while
 * WardrobeViewController decides what follows. ViewProvider creates a view from the bundle's asset
 * model and hands it to the UI controller, and ViewWaiting then lets a routine last as long as
 * that view.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>The wardrobe screen: the character grid or one character's outfits, beside the dressed character.</summary>
public interface IWardrobeView : IUIView
{
    event Action CloseClicked;
    event Action InfoClicked;
    CharacterSelectionWidget CharacterSelectionWidget { get; }
    OutfitSelectionWidget OutfitSelectionWidget { get; }
    OutfitVisualizerWidget OutfitVisualizerWidget { get; }
}

/// <inheritdoc cref="IWardrobeView"/>
[Authored]
public sealed class WardrobeView : UIView, IWardrobeView
{
    public CharacterSelectionWidget characterSelectionWidget = null!;

    public OutfitSelectionWidget outfitSelectionWidget = null!;

    public OutfitVisualizerWidget outfitVisualizerWidget = null!;

    public event Action CloseClicked = delegate { };
    public event Action InfoClicked = delegate { };

    public CharacterSelectionWidget CharacterSelectionWidget => characterSelectionWidget;
    public OutfitSelectionWidget OutfitSelectionWidget => outfitSelectionWidget;
    public OutfitVisualizerWidget OutfitVisualizerWidget => outfitVisualizerWidget;

    /// <summary>
    /// Only reports the click. The view closes when the controller answers with Close(0), after it
    /// has removed its handlers.
    /// </summary>
    public void Close() => CloseClicked();

    public void Info() => InfoClicked();
}

/// <summary>Shows the wardrobe's views from its bundle.</summary>
public interface IViewProvider
{
    IWardrobeView? ShowWardrobeView();
    IWardrobeInfoView? ShowWardrobeInfoView();
    INewWardrobePlacementView? ShowNewWardrobePlacementView();
}

/// <inheritdoc/>
public sealed class ViewProvider(IAssetModelFactory assets, CorvaneModules.GameCore.UI.IUIController ui) : IViewProvider
{
    public IWardrobeView? ShowWardrobeView() => Show(assets.BuildBundlesAssetModel().CreateWardrobeView());

    public IWardrobeInfoView? ShowWardrobeInfoView() => Show(assets.BuildBundlesAssetModel().CreateWardrobeInfoView());

    public INewWardrobePlacementView? ShowNewWardrobePlacementView() =>
        Show(assets.BuildBundlesAssetModel().CreateNewWardrobePlacementView());

    /// <summary>
    /// A view that could not be created is passed on as null without being shown, so callers have
    /// to check the result.
    /// </summary>
    private T? Show<T>(T? view)
        where T : class, IUIView
    {
        if (view != null)
            ui.ShowViewInstance(view);
        return view;
    }
}

/// <summary>Waits for a view to close, a frame at a time.</summary>
public static class ViewWaiting
{
    /// <summary>
    /// Ends on a closing result or when the view's object is destroyed, so a view removed without a
    /// result does not hold the routine forever. A null view ends it at once.
    /// </summary>
    public static IEnumerator UntilClosed(IUIView? view)
    {
        while (view != null && view.ClosingResult == null && (view as Component).IsAlive())
            yield return null;
    }
}
