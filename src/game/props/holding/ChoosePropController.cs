/*
 * Turns a press on the map into an opened choice in stages that run on one fiber: Down starts
 * MapPropHeldDown, which waits out a first hold with nothing on screen, then a second under the
 * spinner, then hides the buttons and runs ChooseProp. The holds report through one shared result,
 * and a false one ends the routine. ChooseProp can also be run directly with forcedFlow, which
 * skips the holds and uses another camera helper. Clean-up hangs on Fiber.OnExit, so that it also
 * runs when a fiber is terminated.
 */
using CorvaneModules.GameCore.UI;
using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>
/// The hold on a prop that opens its choice: after a short hold a spinner fills at the finger, and when it is full the
/// map's buttons hide, the camera frames the prop and the choice opens. Also the one entry of the story's forced choices.
/// </summary>
public sealed class ChoosePropController : IChoosePropController
{
    private const float FirstHoldSeconds = 0.2f;
    /// <summary>
    /// A finger put down while the map is still panning waits longer: with a spinner of 0.8 seconds
    /// the whole hold takes 1.35 seconds instead of 1.
    /// </summary>
    private const float FirstHoldWhilePanningSeconds = 0.55f;
    /// <summary>
    /// How far the camera may move, in the units of its position, before the hold is given up; each
    /// of the two holds measures from its own start.
    /// </summary>
    private const float MovementThreshold = 20f;

    private readonly IUIController uiController;
    private readonly MapClickableManager clickableManager;
    private readonly IMapUI mapUI;
    private readonly IMapCamera mapCamera;
    private readonly IMapCameraController cameraController;
    private readonly IPropsModel propsModel;
    private readonly IChoosePropAssets assets;
    private readonly IChoosePropFlowFactory flowFactory;
    private readonly Fiber logicFiber = new(FiberBucket.Update);
    private bool listening;

    public ChoosePropController(
        IUIController uiController,
        MapClickableManager clickableManager,
        IMapUI mapUI,
        IMapCamera mapCamera,
        IMapCameraController cameraController,
        IPropsModel propsModel,
        IChoosePropAssets assets,
        IChoosePropFlowFactory flowFactory
    )
    {
        (this.uiController, this.clickableManager, this.mapUI, this.mapCamera, this.cameraController) = (
            uiController,
            clickableManager,
            mapUI,
            mapCamera,
            cameraController
        );
        (this.propsModel, this.assets, this.flowFactory) = (propsModel, assets, flowFactory);
        Listen(true);
    }

    public event Action<IChoosePropFlow> OnChoosePropFlowCreated = delegate { };
    public event Action<MapProp> ChoosePropStarted = delegate { };

    public void Destroy()
    {
        // Terminate comes first: ending a running hold fires its exit handler, which calls
        // Listen(true), and the Listen(false) after it then leaves nothing subscribed.
        logicFiber.Terminate();
        Listen(false);
    }

    public IEnumerator ChooseProp(
        MapProp prop,
        bool forcedFlow,
        string? contextId,
        Func<MapPropVariation, bool>? variationPredicate,
        Action<MapPropVariation>? variationChanged
    )
    {
        ChoosePropStarted(prop);
        var flow = flowFactory.Build(clickableManager, variationPredicate, variationChanged);
        // Announced before the flow runs, so that a subscriber can attach to it before its first
        // selection.
        OnChoosePropFlowCreated(flow);
        var settings = assets.GetChoosePropSettings();
        var zoom = new ZoomToPropController(mapCamera, clickableManager.InputArea, settings);
        // A story's choice keeps the camera where the scene put it, only bringing the prop clear of the looks and the
        // screen's edges.
        var inSight = new ChoiceInSight(mapCamera, settings);
        // Reads flow.View at each selection instead of once here, where the flow has not run yet;
        // a null view is ignored by ChoiceInSight.Show.
        void KeepInSight(MapProp? selected) => inSight.Show(selected, flow.View);
        if (forcedFlow)
            flow.SelectedPropChanged += KeepInSight;
        else
            flow.SelectedPropChanged += zoom.ZoomToProp;
        yield return new Fiber.OnExit(() =>
        {
            // Removing a handler that was not added does nothing, so both go without asking which
            // kind of choice this was.
            flow.SelectedPropChanged -= KeepInSight;
            flow.SelectedPropChanged -= zoom.ZoomToProp;
            zoom.Stop();
            inSight.Stop();
        });
        // Both helpers use manual fibers, which move only when stepped, so the flow is handed the
        // Step of the one in use.
        yield return flow.Run(prop, forcedFlow, contextId, forcedFlow ? inSight.Step : zoom.Step);
        // After a normal end the camera glides back and the saved view is cleared, so that Stop in
        // the exit handler has nothing left to restore; it snaps the camera back when a choice is
        // cut short. In a player's choice nothing was saved and this ends at once.
        yield return inSight.GiveBack();
    }

    /// <summary>The map camera's point as a point of the buttons' camera, raised by a share of the viewport.</summary>
    public Vector3 GetUICameraWorldPosition(Vector3 worldPosition, float yCorrection)
    {
        // A viewport point is a share of the screen, so it carries over from one camera to the
        // other: a finger at height 0.5 with a correction of 0.1 gives 0.6. With no UI camera the
        // world position comes back uncorrected.
        var viewport = mapCamera.CachedCamera.WorldToViewport(worldPosition);
        viewport.Y += yCorrection;
        var uiCamera = mapUI.ButtonsView?.UICamera ?? uiController.TopLayerCamera?.Get<Camera>();
        return uiCamera?.ViewportToWorld(viewport) ?? worldPosition;
    }

    private void Listen(bool on)
    {
        // The flag keeps the handler subscribed at most once, however often Listen is called with
        // the same value.
        if (on == listening)
            return;
        listening = on;
        if (on)
            clickableManager.Down += OnDown;
        else
            clickableManager.Down -= OnDown;
    }

    private void OnDown(Vector3 worldPosition, MapClickable? clickable)
    {
        if (clickable?.Prop is { } prop)
            logicFiber.Start(MapPropHeldDown(worldPosition, prop));
    }

    private IEnumerator MapPropHeldDown(Vector3 clickedWorldPosition, MapProp mapProp)
    {
        // With fewer than two looks there is nothing to choose between, so no hold begins and
        // listening stays on.
        if (!mapProp.IsAlive() || mapProp.GetAllSelectableVariations(propsModel, null).Count < 2)
            yield break;
        // Further presses are ignored until this routine ends, the choice and the return of the
        // buttons included; otherwise a press in the meantime would start the fiber anew.
        Listen(false);
        yield return new Fiber.OnExit(() => Listen(true));

        var held = new EnumeratorResult<bool>();
        var first = cameraController.IsPanning ? FirstHoldWhilePanningSeconds : FirstHoldSeconds;
        yield return HoldForDurationWithoutCameraMoving(first, MovementThreshold, null, held);
        if (!held.value)
            yield break;

        yield return HoldUnderIndicator(clickedWorldPosition, held);
        if (!held.value)
            yield break;

        yield return mapUI.HideUI();
        yield return ChooseProp(mapProp, false, null, null, null);
        yield return mapUI.ShowUI();
    }

    /// <summary>Holds on under the spinner, which goes however the hold ends, the map's own end included.</summary>
    private IEnumerator HoldUnderIndicator(Vector3 clickedWorldPosition, EnumeratorResult<bool> held)
    {
        var scoped = uiController.CreateScopedView(assets.GetActivateChoosePropIndicatorView());
        // A map left mid-hold stops this routine, which runs no finally.
        yield return new Fiber.OnExit(scoped.Dispose);
        var indicator = scoped.CreateView();
        indicator.ShowIndicator(
            GetUICameraWorldPosition(clickedWorldPosition, indicator.ChoosePropIndicatorYCorrection)
        );
        yield return HoldForDurationWithoutCameraMoving(
            indicator.SpinnerDuration,
            MovementThreshold,
            progress => indicator.IndicatorProgress = progress,
            held
        );
    }

    private IEnumerator HoldForDurationWithoutCameraMoving(
        float duration,
        float movementThreshold,
        Action<float>? onProgress,
        EnumeratorResult<bool> result
    )
    {
        // The second hold gets the same result object as the first, which left it true, so it has
        // to be reset here.
        result.value = false;
        var (lifted, secondFinger) = (false, false);
        void OnUp(Vector3 position, MapClickable? clickable) => lifted = true;
        void OnTouch(MouseButtonEvent touch) => secondFinger |= touch.Index != 0;
        clickableManager.Up += OnUp;
        clickableManager.InputArea.TouchDown += OnTouch;
        yield return new Fiber.OnExit(() =>
        {
            clickableManager.Up -= OnUp;
            clickableManager.InputArea.TouchDown -= OnTouch;
        });
        var start = mapCamera.Position;
        var timer = 0f;
        while (true)
        {
            // Checked before the interruptions, so a finger lifted in the very frame that
            // completes the time still counts as held. It also lets a zero duration succeed at
            // once, before the division below.
            if (timer >= duration)
            {
                result.value = true;
                onProgress?.Invoke(1f);
                yield break;
            }
            if (lifted || secondFinger || Vector3.Distance(mapCamera.Position, start) > movementThreshold)
                yield break;
            // With a duration of 0.8 seconds, 0.2 seconds in reports 0.25; the full 1 is sent only
            // by the successful end above.
            onProgress?.Invoke(timer / duration);
            timer += Time.Delta;
            yield return null;
        }
    }
}

/// <inheritdoc/>
public sealed class ChoosePropControllerFactory(
    IUIController uiController,
    IPropsModel propsModel,
    IChoosePropAssets assets,
    IChoosePropFlowFactory flowFactory
) : IChoosePropControllerFactory
{
    public event Action<IChoosePropController> OnPropControllerCreated = delegate { };

    public IChoosePropController Build(
        MapClickableManager mapClickableManager,
        IMapUI mapUI,
        IMapCamera mapCamera,
        IMapCameraController mapCameraController
    )
    {
        var controller = new ChoosePropController(
            uiController,
            mapClickableManager,
            mapUI,
            mapCamera,
            mapCameraController,
            propsModel,
            assets,
            flowFactory
        );
        // Raised before the caller receives the controller, which already listens for presses
        // since its constructor.
        OnPropControllerCreated(controller);
        return controller;
    }
}
