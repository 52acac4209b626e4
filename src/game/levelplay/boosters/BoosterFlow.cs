/*
 * Takes a booster from the player's choice to its effect on the board. The factory raises
 * NewFlowAvailable when the model reports a selected booster, and CreateFlow builds a flow from
 * the shared services. For each run, ExecuteBooster shows the announcement or the selection view,
 * then RunBoosterWhileActive steps the effect and charges the inventory. The implementation
 * reports an accepted target through its single BoosterActivated callback, which is therefore
 * reset for each run.
 */
using CorvaneModules.GameCore.Boosters.Assets;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;

namespace CorvaneModules.GameCore.Boosters;

public interface IBoosterFlowFactory
{
    event Action NewFlowAvailable;

    IBoosterFlow CreateFlow();
}

public interface IBoosterFlow
{
    /// <summary>Runs the boosters one after the other, and ends after the last.</summary>
    IEnumerator Execute(GameBoardBase board, List<BoosterRunInfo> boostersToExecute);
}

/// <summary>Makes a flow for every run, and says when the player has chosen a booster to run.</summary>
public sealed class BoosterFlowFactory : IBoosterFlowFactory
{
    private readonly IUIController uiController;
    private readonly IAssetsModel assets;
    private readonly IInventoryManager inventory;
    private readonly IBoosterImplementation implementation;
    private readonly IBoosterButtonsListener buttons;
    private readonly IBoosterMaskOverlay maskOverlay;

    public BoosterFlowFactory(
        IUIController uiController,
        IBoosterModel model,
        IAssetsModel assets,
        IInventoryManager inventory,
        IBoosterImplementation implementation,
        IBoosterButtonsListener buttons,
        IBoosterMaskOverlay maskOverlay
    )
    {
        (this.uiController, this.assets, this.inventory, this.implementation, this.buttons, this.maskOverlay) = (
            uiController,
            assets,
            inventory,
            implementation,
            buttons,
            maskOverlay
        );
        // The model's event can arrive with Selected false, and such a change must not start a
        // flow.
        model.BoosterSelected += booster =>
        {
            if (booster.Selected)
                NewFlowAvailable?.Invoke();
        };
    }

    public event Action? NewFlowAvailable;

    public IBoosterFlow CreateFlow() =>
        new BoosterFlow(uiController, assets, inventory, implementation, buttons, maskOverlay);
}

/// <summary>Runs boosters on the board: announces or explains each, lets the player aim it, and pays for it once it worked.</summary>
public sealed class BoosterFlow(
    IUIController uiController,
    IAssetsModel assets,
    IInventoryManager inventory,
    IBoosterImplementation implementation,
    IBoosterButtonsListener buttons,
    IBoosterMaskOverlay maskOverlay
) : IBoosterFlow
{
    public const string UsedCause = "BoosterUsed";
    private const float OverlayFadeSeconds = 0.5f;

    public IEnumerator Execute(GameBoardBase board, List<BoosterRunInfo> boostersToExecute)
    {
        foreach (var info in boostersToExecute)
            yield return ExecuteBooster(info, board);
    }

    private IEnumerator ExecuteBooster(BoosterRunInfo info, GameBoardBase board)
    {
        var booster = info.Booster;
        if (booster.MetaData.PreGame)
        {
            // Play starts while the game view is still arriving; the announcement waits for it.
            while (uiController.AnyViewsAnimating)
                yield return null;
            var announcement = assets.CreatePreGameBoosterActivatedView();
            uiController.ShowViewInstance(announcement);
            announcement.Initialize(booster);
            yield return announcement.PlayAnimation();
            announcement.Close(0);
        }

        // Drops any callback from an earlier run, so that this booster's effect cannot trigger it.
        implementation.BoosterActivated = null;
        // Non-null only while the selection view is open. The action clears itself, so the three
        // places that may call it (target accepted, run ended, routine exited) close the view just
        // once.
        Action? removeView = null;
        if (implementation.RequiresSelection(booster.MetaData))
        {
            var view = assets.CreateBoosterSelectionView();
            uiController.ShowViewInstance(view);
            view.Initialize(booster);
            var button = buttons.GetButton(booster);
            // The button moves to the selection view's layer, children included, and its old layer
            // is remembered so that removeView can put it back.
            var buttonLayer = button?.SceneObject.Layer ?? 0;
            button?.SceneObject.SetLayerRecursively(view.SceneObject.Layer);
            removeView = () =>
            {
                view.Close(0);
                // The button may have been destroyed while the view was open, for instance when
                // the booster lists were replaced.
                if (button.IsAlive())
                    button!.SceneObject.SetLayerRecursively(buttonLayer);
                maskOverlay.Disable();
                implementation.BoosterActivated = null;
                removeView = null;
            };
            // Runs when the target is accepted, while the effect is still going: the view closes
            // and the booster stays disabled until the exit handler in RunBoosterWhileActive
            // enables it again.
            implementation.BoosterActivated = () =>
            {
                booster.Disabled = true;
                removeView?.Invoke();
            };
            // Covers a flow that is terminated while the player is still aiming. After a normal
            // run removeView is already null, and only the overlay is left to clear.
            yield return new Fiber.OnExit(() =>
            {
                removeView?.Invoke();
                maskOverlay.Clear();
            });
            if (uiController.GetCameraFromView(view)?.cachedCamera is { } camera)
            {
                maskOverlay.Initialize(camera);
                // Places the overlay just beneath the selection view's camera: a camera at depth 5
                // gives 4.95.
                maskOverlay.SetDepth(camera.Depth - 0.05f);
            }
        }

        yield return RunBoosterWhileActive(info, board);

        // Still set if the run ended without an accepted target, for example because it was
        // cancelled.
        removeView?.Invoke();
        Log.Info("Boosters", () => $"{booster} ran, selected {booster.Selected}");
        // Disable returns true as long as the overlay exists, even if removeView has disabled it
        // before. Runs with an overlay therefore wait half a second, and others go straight on.
        if (maskOverlay.Disable())
            yield return FiberHelper.Wait(OverlayFadeSeconds);
        while (uiController.AnyViewsAnimating)
            yield return null;
    }

    private IEnumerator RunBoosterWhileActive(BoosterRunInfo info, GameBoardBase board)
    {
        var booster = info.Booster;
        var succeeded = new EnumeratorResult<bool>();
        // In the manual bucket the effect advances only through the Step calls below, which lets
        // the loop stop it as soon as the run is no longer active.
        var effect = new Fiber(
            implementation.Execute(board, booster.MetaData, maskOverlay, succeeded),
            FiberBucket.Manual
        );
        // One exit handler per routine: a second would replace the first.
        yield return new Fiber.OnExit(() =>
        {
            effect.Terminate();
            booster.Disabled = false;
            // A booster the player used loses both its selection and its free use. One used
            // automatically keeps its selection, unless it should be free: then it is deselected
            // and made free again.
            if (!info.UsedAutomatically)
            {
                booster.Selected = false;
                booster.Free = false;
            }
            else if (booster.ShouldBeFree())
            {
                booster.Selected = false;
                booster.Free = true;
            }
        });
        // Activity is tested before each step, so a cancelled run does not advance the effect any
        // further.
        while (info.IsActive() && effect.Step())
            yield return null;
        effect.Terminate();

        // Payment needs an effect that worked, a run that is still active and a booster that is
        // not free. This is settled before the exit handler changes booster.Free.
        var paid = succeeded.value && info.IsActive() && !info.IsBoosterFree();
        if (paid)
            inventory.Consume(booster.Id, 1, UsedCause);
        // Cancellation is tested first: an effect that succeeded in a run no longer active is
        // logged as cancelled, in line with it not being paid for.
        var outcome =
            !info.IsActive() ? "was cancelled"
            : succeeded.value ? "worked"
            : "did nothing";
        Log.Info("Boosters", () => $"{booster} {outcome}{(paid ? ", paid" : "")}");
    }
}
