/*
 * Opens the wardrobe screen as a flow and runs it until its view closes. OpenWardrobeFlow pushes a
 * WardrobeFlow, which waits on WardrobeViewController.ShowView; that builds the three widget
 * controllers, subscribes to the view, the view state and the flow runner, and then waits for the
 * view. Choosing or leaving a character arrives as a view state event and swaps the two panels.
 * Whichever way the screen closes, Unhook has to run once to undo the subscriptions and tear the
 * widgets down.
 */
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Wardrobes;

public interface IOpenWardrobeFlow
{
    void Run();
}

/// <summary>Opens the wardrobe screen, unless it is open already.</summary>
public sealed class OpenWardrobeFlow(IFlowStack flowStack, IViewControllerFactory viewControllers) : IOpenWardrobeFlow
{
    public void Run()
    {
        if (flowStack.Find<WardrobeFlow>() != null)
            return;
        flowStack.Push(new WardrobeFlow(viewControllers));
    }
}

/// <summary>The wardrobe screen's time on the flow stack: from its opening until its view closes.</summary>
public sealed class WardrobeFlow(IViewControllerFactory viewControllers) : IFlow
{
    public IEnumerator Run()
    {
        // Waits on the whole life of the view, so the flow ends when the screen has closed. Each
        // run gets a controller of its own.
        yield return viewControllers.CreateWardrobeViewController().ShowView();
    }

    public void OnExit() { }
}

public interface IViewControllerFactory
{
    WardrobeViewController CreateWardrobeViewController();
    WardrobeInfoViewController CreateWardrobeInfoViewController();
    NewWardrobePlacementViewController CreateNewWardrobePlacementViewController();
}

/// <inheritdoc/>
public sealed class ViewControllerFactory(
    IViewProvider views,
    IWidgetControllerFactory widgets,
    IWardrobeViewState viewState,
    IOutfitsAvailabilityRefresher refresher,
    IFlowRunner flowRunner
) : IViewControllerFactory
{
    public WardrobeViewController CreateWardrobeViewController() =>
        new(views, widgets, viewState, this, flowRunner, refresher);

    public WardrobeInfoViewController CreateWardrobeInfoViewController() => new(views);

    public NewWardrobePlacementViewController CreateNewWardrobePlacementViewController() => new(views);
}

/// <summary>Shows how the wardrobe works until the player goes on.</summary>
public sealed class WardrobeInfoViewController(IViewProvider views)
{
    private IWardrobeInfoView? view;

    public IEnumerator ShowView()
    {
        view = views.ShowWardrobeInfoView();
        if (view == null)
            yield break;
        view.ContinuePressed += OnContinue;
        yield return ViewWaiting.UntilClosed(view);
    }

    private void OnContinue()
    {
        // Unsubscribes first, so that a second press while the view is closing does not close it
        // again.
        view!.ContinuePressed -= OnContinue;
        view.Close(0);
    }
}

/// <summary>Drives the wardrobe screen from its opening to its closing.</summary>
public sealed class WardrobeViewController(
    IViewProvider views,
    IWidgetControllerFactory widgets,
    IWardrobeViewState viewState,
    IViewControllerFactory viewControllers,
    IFlowRunner flowRunner,
    IOutfitsAvailabilityRefresher refresher
)
{
    private readonly Fiber infoFiber = new();
    private IWardrobeView? view;
    private IWardrobeCurtainsExtension? curtains;
    /// <summary>
    /// Also tells whether the screen is still hooked up: Unhook sets it to null, and ShowView reads
    /// that after the wait.
    /// </summary>
    private CharacterSelectionWidgetController? characters;
    private OutfitSelectionWidgetController? outfits;
    private OutfitVisualizerWidgetController? visualizer;

    public IEnumerator ShowView()
    {
        view = views.ShowWardrobeView();
        if (view == null)
            yield break;
        // Availability is refreshed before any widget controller is made, so that the first tiles
        // are drawn from the new state.
        refresher.Refresh();
        characters = widgets.CreateCharacterSelectionWidgetController(view.CharacterSelectionWidget);
        characters.Setup();
        outfits = widgets.CreateOutfitSelectionWidgetController(view.OutfitSelectionWidget);
        outfits.Setup();
        visualizer = widgets.CreateOutfitVisualizerWidgetController(view.OutfitVisualizerWidget);
        visualizer.Setup();
        viewState.CharacterSelected += OnCharacterSelected;
        viewState.CharacterDeselected += OnCharacterDeselected;
        view.InfoClicked += OnInfoClicked;
        view.CloseClicked += OnCloseClicked;
        flowRunner.PurchaseOutfitFlowStarted += OnPurchaseFlowStarted;
        ShowCharacterSelection();
        // A view without curtains leaves this null, and RevealStage then does nothing. Hidden
        // objects are searched too.
        curtains = (view as Component)?.GetInChildren<IWardrobeCurtainsExtension>(includeInactive: true);
        RevealStage();
        yield return ViewWaiting.UntilClosed(view);
        // Ends the info routine if it is still waiting when the wardrobe closes.
        infoFiber.Terminate();
        // Escape and the system's back close the view without its button; a stale handler would reach destroyed tiles.
        if (characters != null)
            Unhook();
    }

    private void ShowCharacterSelection()
    {
        characters!.Show();
        outfits!.Hide();
    }

    private void OnCharacterSelected(Wardrobe wardrobe)
    {
        characters!.Hide();
        outfits!.Show(wardrobe);
        RevealStage();
    }

    private void OnCharacterDeselected()
    {
        // DeselectCharacter leaves the highlight standing, so it is cleared here before the
        // character grid comes back.
        viewState.ClearOutfitHighlight();
        ShowCharacterSelection();
        RevealStage();
    }

    // The drapes snap shut and part again on whoever now stands on the stage.
    private void RevealStage()
    {
        if (curtains == null)
            return;
        curtains.CloseImmediately();
        var opening = curtains.Open();
        // Runs the routine to its end within this call. WardrobeCurtainsExtension.Open starts the
        // animation and yields nothing, so the first MoveNext returns false; a routine that waited
        // for later frames would block here, since no frame passes inside the loop.
        while (opening.MoveNext()) { }
    }

    private void OnInfoClicked()
    {
        // A click while the info routine is still running is ignored, so that a second info view
        // does not open over the first.
        if (infoFiber.IsTerminated)
            infoFiber.Start(viewControllers.CreateWardrobeInfoViewController().ShowView());
    }

    // Handlers go before the widgets, so that no late event of the model reaches a destroyed tile.
    private void OnCloseClicked()
    {
        Unhook();
        view!.Close(0);
    }

    /// <summary>
    /// Must run only once per opening, as it uses the controllers unchecked. After the close button
    /// it has already run when ShowView wakes, and the null in characters keeps it from running
    /// again. Reset raises no event, so it can come before the handlers are removed.
    /// </summary>
    private void Unhook()
    {
        viewState.Reset();
        viewState.CharacterSelected -= OnCharacterSelected;
        viewState.CharacterDeselected -= OnCharacterDeselected;
        view!.InfoClicked -= OnInfoClicked;
        view.CloseClicked -= OnCloseClicked;
        flowRunner.PurchaseOutfitFlowStarted -= OnPurchaseFlowStarted;
        characters!.TearDown();
        outfits!.TearDown();
        visualizer!.TearDown();
        characters = null;
    }

    private void OnPurchaseFlowStarted(bool shouldHideMainView)
    {
        // Takes the same way out as the close button; without the flag the screen stays open
        // during the purchase flow.
        if (shouldHideMainView)
            OnCloseClicked();
    }
}
