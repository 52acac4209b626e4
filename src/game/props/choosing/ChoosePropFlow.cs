/*
 * Runs one choice of a prop's look, from opening the view to disposing it. Run creates the view,
 * selects the first prop and loops while the view is open and a prop is selected; taps on the map
 * and the view's callbacks change the state that this loop reads. Assigning SelectedProp is the
 * central step: it puts the previous prop's look back and remembers the look of the new one.
 * Confirm keeps the look by leaving the selection in place, whereas dismiss clears it. An instance
 * serves a single choice.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>
/// One choice of a prop's look: every tapped look shows on the map at once, the prop glows, another prop can be
/// tapped, and confirm stores the look when it is the main theme's or unlocked; anything else puts the old one back.
/// </summary>
public sealed class ChoosePropFlow : IChoosePropFlow
{
    private readonly IUIController uiController;
    private readonly MapClickableManager clickableManager;
    private readonly IPropsModel propsModel;
    private readonly IChoosePropAssets assets;
    private readonly IAnalytics analytics;
    private readonly IWaitForVariationToBeLoadedFactory waitForVariationFactory;
    private readonly Func<MapPropVariation, bool>? variationPredicate;
    private readonly Action<MapPropVariation>? variationChanged;
    private readonly ChoosePropSettings settings;
    /// <summary>
    /// Advances only when stepped, which happens in the loop of Run and in
    /// RestartSelectionAnimation.
    /// </summary>
    private readonly FiberRunner selectionAnimator = new(FiberBucket.Manual);
    private readonly PropBlinkController blink;

    private ChoosePropView? view;
    private MapProp? selectedProp;
    /// <summary>
    /// The look to put back, taken when a prop becomes selected and before any look is tried on it.
    /// </summary>
    private int previouslySelectedVariationId = -1;
    private bool forced;
    private string? contextId;
    /// <summary>
    /// Set by confirm or dismiss, whichever comes first, and not reset. It keeps OnPropSelected
    /// from being raised twice and makes later taps on the map do nothing.
    /// </summary>
    private bool hasClosed;

    public ChoosePropFlow(
        IUIController uiController,
        MapClickableManager clickableManager,
        IPropsModel propsModel,
        IChoosePropAssets assets,
        IAnalytics analytics,
        IAtlasLinkedQuery atlasLinkedQuery,
        IWaitForVariationToBeLoadedFactory waitForVariationFactory,
        Func<MapPropVariation, bool>? variationPredicate,
        Action<MapPropVariation>? variationChanged
    )
    {
        (this.uiController, this.clickableManager, this.propsModel, this.assets, this.analytics) = (
            uiController,
            clickableManager,
            propsModel,
            assets,
            analytics
        );
        (this.waitForVariationFactory, this.variationPredicate, this.variationChanged) = (
            waitForVariationFactory,
            variationPredicate,
            variationChanged
        );
        settings = assets.GetChoosePropSettings();
        blink = new(atlasLinkedQuery, assets.GetSelectedProp(), settings.BlinkStrength, settings.BlinkSpeed);
    }

    public event Action<PropSelectedInfo> OnPropSelected = delegate { };
    public event Action<MapProp?> SelectedPropChanged = delegate { };

    public HookList<IChoosePropFlow> FlowStarted { get; } = new();

    public ChoosePropView? View => view;

    /// <summary>
    /// Assigning has side effects. If a prop had look 2 and look 5 is being tried, selecting
    /// another prop or null puts look 2 back first. To keep a tried look, leave this property
    /// alone.
    /// </summary>
    public MapProp? SelectedProp
    {
        get => selectedProp;
        set
        {
            // Checks for life and not just null, because the prop may have been destroyed while it
            // was selected.
            if (selectedProp.IsAlive())
            {
                selectedProp.SetCurrentVariation(previouslySelectedVariationId);
                blink.Restore();
            }
            selectedProp = value;
            if (value != null)
            {
                // Must follow the block above, which still needs the old prop's value.
                previouslySelectedVariationId = value.CurrentVariationId;
                view?.Refresh(value, settings, variationPredicate);
                blink.AddProp(value);
                value.OnChooseFlowStarted();
            }
            SelectedPropChanged(value);
        }
    }

    /// <summary>
    /// Changes the selection in the view only; the prop's look is set in SelectionChanged, the
    /// callback handed to the view. Does nothing before the view exists or without a selected prop.
    /// </summary>
    public void SelectVariation(MapPropVariation variation)
    {
        if (view == null || selectedProp == null)
            return;
        view.SelectVariation(variation);
        view.ScrollToSelection();
    }

    public void SelectVariation(int variationId)
    {
        // An id that the prop lacks selects nothing.
        if (selectedProp?.GetVariation(variationId) is { } variation)
            SelectVariation(variation);
    }

    public IEnumerator Run(MapProp? initialProp, bool forcedFlow, string? contextId, Action? onStep)
    {
        (forced, this.contextId) = (forcedFlow, contextId);
        if (initialProp != null)
        {
            initialProp.PreloadPickableAtlases();
            // Waits for the current look to load before the view is created.
            yield return waitForVariationFactory.Build(initialProp, initialProp.CurrentVariationId);
        }
        var scoped = uiController.CreateScopedView(assets.GetChoosePropView());
        view = scoped.CreateView();
        clickableManager.Clicked += OnClicked;
        // Covers a run that is ended from outside. On the normal path the tap handler is already
        // removed below, and removing it twice is harmless.
        yield return new Fiber.OnExit(() =>
        {
            clickableManager.Clicked -= OnClicked;
            if (selectedProp != null)
                blink.Restore();
        });
        if (initialProp != null)
        {
            selectionAnimator.Terminate();
            selectionAnimator.Run(initialProp.PlaySelectionAnimation());
            // A missing look is only reported; the choice goes on.
            if (initialProp.CurrentVariation == null)
                ReportMissingVariation(initialProp);
        }
        // Must come before SelectedProp is assigned, because the setter refreshes this view.
        view.Initialize(SelectionChanged, ConfirmClicked, DismissClicked, !forced, propsModel);
        SelectedProp = initialProp;
        RestartSelectionAnimation();
        // Waits for every hook to finish before manual selection is enabled, so hooks can prepare
        // the view or choose a look first.
        yield return FlowStarted.InvokeAll(this);
        view.ManualSelectionEnabled = true;

        // Ends when the view closes or the selection becomes null, as after a dismissal. Without
        // an initial prop the loop body does not run, unless a hook selected one.
        while (view.IsAlive() && !view.IsClosing && selectedProp != null)
        {
            selectionAnimator.Step();
            onStep?.Invoke();
            yield return null;
        }
        selectionAnimator.Terminate();
        // Taps are cut off before the waits below, so the selection cannot change while the view
        // is closing.
        clickableManager.Clicked -= OnClicked;
        // After a stored confirm the prop is still selected, so its glow is removed before its
        // build animation is awaited. After a dismissal the selection is null and this is skipped.
        if ((QuillmereSetup.Get.animateAllPropChanges || forced) && selectedProp.IsAlive())
        {
            blink.Restore();
            yield return selectedProp.WaitForBuildAnimation();
        }
        // Needed when the loop ended without confirm or dismiss, for example when no prop was ever
        // selected; those two close the view themselves.
        if (view.IsAlive() && !view.IsClosing)
            view.Close(0);
        // The scope that created the view is disposed only once the view has left its layer.
        while (view.IsAlive() && CorvaneModules.BriskUi.UIViewManager.Instance.GetViewLayerWithView(view) != null)
            yield return null;
        scoped.Dispose();
    }

    private void OnClicked(Vector3 worldPosition, MapClickable? clickable)
    {
        if (hasClosed)
            return;
        // A tap that hits no prop counts as a dismissal.
        if (clickable?.Prop is not { } prop)
        {
            DismissClicked();
            return;
        }
        // A prop with a single selectable look offers no choice, so tapping it leaves the current
        // selection and its tried look alone.
        if (prop != selectedProp && prop.GetAllSelectableVariations(propsModel, null).Count > 1)
            SelectedProp = prop;
    }

    /// <summary>
    /// Shows the look on the map as a trial and stores nothing. The confirm button follows the same
    /// rule that ConfirmClicked applies.
    /// </summary>
    private void SelectionChanged(MapPropVariation variation)
    {
        if (selectedProp == null)
            return;
        selectedProp.SetCurrentVariation(variation.id);
        RestartSelectionAnimation();
        view?.SetConfirmButtonActive(IsStorable(selectedProp, variation));
        variationChanged?.Invoke(variation);
    }

    private void ConfirmClicked()
    {
        if (hasClosed)
            return;
        // Set before the event is raised, so a listener that leads back to confirm or dismiss has
        // no further effect.
        hasClosed = true;
        // Raised before the selection can be cleared, so listeners still receive the prop with the
        // tried look on it. The true marks a confirm; a dismissal passes false.
        OnPropSelected(new(selectedProp, forced, true, contextId));
        // When the look is stored, SelectedProp is deliberately left set, since clearing it would
        // put the old look back.
        if (selectedProp != null && selectedProp.CurrentVariation is { } chosen && IsStorable(selectedProp, chosen))
            propsModel.SetPropSkin(IdOf(selectedProp) ?? "", chosen.id);
        else
            SelectedProp = null;
        view?.Close(0);
    }

    private void DismissClicked()
    {
        if (hasClosed)
            return;
        hasClosed = true;
        OnPropSelected(new(selectedProp, forced, false, contextId));
        SelectedProp = null;
        view?.Close(0);
    }

    /// <summary>
    /// Looks of the main theme need no unlocking; for others the model decides by prop ID and look.
    /// </summary>
    private bool IsStorable(MapProp prop, MapPropVariation variation) =>
        variation.IsMainTheme || propsModel.IsVariationUnlocked(IdOf(prop) ?? "", variation.id);

    private void RestartSelectionAnimation()
    {
        selectionAnimator.Terminate();
        if (selectedProp == null)
            return;
        selectionAnimator.Run(selectedProp.PlaySelectionAnimation());
        // Steps once straight away so the new animation shows without waiting for the loop in Run.
        selectionAnimator.Step();
    }

    private void ReportMissingVariation(MapProp prop)
    {
        var id = IdOf(prop);
        // A prop without an ID is reported as "MissingID" with skin -1, because the model can only
        // be asked for a skin by ID.
        analytics.LogEvent(
            new ClientErrorEvent(
                "NullPropCurrentVariation",
                Environment.StackTrace,
                null,
                id ?? "MissingID",
                (id == null ? -1 : propsModel.GetPropSkin(id)).ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                )
            )
        );
    }

    private static string? IdOf(MapProp prop) => prop.Get<MapObjectID>()?.Id;
}

/// <inheritdoc/>
public sealed class ChoosePropFlowFactory(
    IUIController uiController,
    IPropsModel propsModel,
    IChoosePropAssets assets,
    IAnalytics analytics,
    IAtlasLinkedQuery atlasLinkedQuery,
    IWaitForVariationToBeLoadedFactory waitForVariationFactory
) : IChoosePropFlowFactory
{
    /// <summary>
    /// Builds a new flow on each call, which is required because a flow that was confirmed or
    /// dismissed ignores further input.
    /// </summary>
    public IChoosePropFlow Build(
        MapClickableManager mapClickableManager,
        Func<MapPropVariation, bool>? variationPredicate,
        Action<MapPropVariation>? variationChanged
    ) =>
        new ChoosePropFlow(
            uiController,
            mapClickableManager,
            propsModel,
            assets,
            analytics,
            atlasLinkedQuery,
            waitForVariationFactory,
            variationPredicate,
            variationChanged
        );
}
