using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using ECS;
using Match3.Logic;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>
/// Plays a level's tutorial over the board, one step after another: each step shows its bubble and hand, dims all but
/// the cells and things it speaks of, lets only the taps it asks for through, and waits for its own end.
/// </summary>
public sealed partial class TutorialFlow
{
    public const float DefaultDelayAfterDismiss = 0.5f;

    private static readonly Predicate<Entity> RejectAll = static _ => false;

    private Fiber fiber = null!;
    private TutorialAssetBase tutorial = null!;
    private VisualLevelSimulationBase levelSimulation = null!;
    private TutorialMaskOverlay overlay = null!;
    private ClickSystem? clickSystem;
    private RegionSystem? regionSystem;
    private ISwapTutorialEvents? swapEvents;
    private Func<IEnumerable<Vector3>>? collectGoals;
    private int tutorialProgress;
    private Action<InventoryItem, TutorialDismissType>? onTutorialViewClose;
    private readonly List<Action> positionalActions = [];
    private UIViewManager.IUIViewStateGeneric<TutorialStepView>? shownView;
    private int framesToRefresh;

    // The views lay themselves out after the screen has told of its new size, and the board fits itself into its
    // area in the simulation's next step: only then do the bubble's room and the board's corners hold.
    private const int FramesToSettleAfterResize = 2;

    /// <summary>Where the moves counter is, for the steps that point at it.</summary>
    public Func<IEnumerable<Transform>>? GetMovesPositions { get; set; }

    /// <summary>The booster feature's part of a booster step; without one such a step only shows its message.</summary>
    public Func<BoosterFlowInfo, IEnumerator>? BoosterButtonFlow { get; set; }

    public Action? Destroyed { get; set; }

    /// <summary>When set, the goal and moves highlights wait until it answers true.</summary>
    public Func<bool>? GoalsFullyVisibleFunction;

    public TutorialAssetBase Tutorial => tutorial;

    public TutorialMaskOverlay Overlay => overlay;

    /// <summary>The view of the running step, while it is open.</summary>
    public TutorialStepView? CurrentView => shownView?.View is { } view && view.IsAlive() ? view : null;

    public int TutorialProgress => tutorialProgress;

    /// <param name="collectGoals">The centres of the goal slots, for the steps that point at them.</param>
    public void Initialize(
        TutorialAssetBase tutorial,
        VisualLevelSimulationBase levelSimulation,
        Func<IEnumerable<Vector3>>? collectGoals,
        Camera? camera,
        Action<InventoryItem, TutorialDismissType>? onTutorialViewClose,
        ISwapTutorialEvents? swapEvents
    )
    {
        (this.tutorial, this.levelSimulation, this.collectGoals) = (tutorial, levelSimulation, collectGoals);
        (this.onTutorialViewClose, this.swapEvents) = (onTutorialViewClose, swapEvents);
        overlay = new TutorialMaskOverlay();
        overlay.Initialize(camera, levelSimulation);
        fiber = new Fiber(Logic(), FiberBucket.Manual);
        clickSystem = levelSimulation.LogicWorld.GetSystem<ClickSystem>();
        regionSystem = levelSimulation.LogicWorld.GetSystem<RegionSystem>();
        positionalActions.Clear();
        tutorialProgress = 0;
        UIViewManager.Instance?.OnScreenChanged += ScreenChanged;
    }

    /// <returns>True while the tutorial still runs.</returns>
    public bool Step()
    {
        if (framesToRefresh > 0 && --framesToRefresh == 0)
            RefreshPositions();
        return fiber.Step();
    }

    public void Destroy()
    {
        Destroyed?.Invoke();
        fiber.Terminate();
        UIViewManager.Instance?.OnScreenChanged -= ScreenChanged;
        overlay.Destroy();
        positionalActions.Clear();
    }

    public bool CompletedAllTutorialSteps() => tutorialProgress >= tutorial.steps.Count;

    public void AddPositionalAction(Action action, bool runAction)
    {
        positionalActions.Add(action);
        if (runAction)
            action();
    }

    private void ScreenChanged()
    {
        RefreshPositions();
        framesToRefresh = FramesToSettleAfterResize;
    }

    /// <summary>Places every highlight again, as after the screen has changed its size.</summary>
    public void RefreshPositions()
    {
        overlay.RemoveAllCutouts();
        foreach (var action in positionalActions.ToList())
            action();
    }

    private Predicate<Entity>? ClickPredicate
    {
        set => clickSystem?.Predicate = value;
    }

    private IEnumerator Logic()
    {
        ClickPredicate = RejectAll;
        if (swapEvents is { } swaps)
        {
            swaps.TutorialMode = true;
            yield return new Fiber.OnExit(() => swaps.TutorialMode = false);
        }
        while (true)
        {
            while (levelSimulation.CameraScrolling)
                yield return null;
            while (tutorialProgress < tutorial.steps.Count)
            {
                var step = tutorial.steps[tutorialProgress];
                if ((regionSystem?.GetActiveRegionIndex() ?? 0) < step.region)
                {
                    // Between steps the board is the player's.
                    ClickPredicate = null;
                    yield return null;
                    break;
                }
                tutorialProgress++;
                yield return DoStep(step);
            }
            if (CompletedAllTutorialSteps())
                yield break;
        }
    }

    private IEnumerator DoStep(TutorialStep step)
    {
        ClickPredicate = RejectAll;
        yield return new Fiber.OnExit(() =>
        {
            ClickPredicate = null;
            overlay.Clear();
            positionalActions.Clear();
            if (CurrentView is { IsClosing: false } open)
                open.Close(0);
            shownView = null;
        });

        var showsDismissArea =
            step.dismissType
            is TutorialDismissType.TapToContinue
                or TutorialDismissType.HighlightBooster
                or TutorialDismissType.UseBooster
                or TutorialDismissType.HighlightGoals
                or TutorialDismissType.HighlightMoves;
        var dismissAreaTappable =
            step.dismissType
            is TutorialDismissType.TapToContinue
                or TutorialDismissType.HighlightBooster
                or TutorialDismissType.HighlightGoals
                or TutorialDismissType.HighlightMoves;
        var parameters = new TutorialStepView.TutorialViewParameters
        {
            message = L.Get(step.message),
            fingerPosition = step.showFinger ? levelSimulation.WorldPositionFromLocation(step.fingerLocation) : null,
            enableInvisibleDismissArea = showsDismissArea,
            enableInvisibleDismissAreaButton = dismissAreaTappable,
            Closed = () => onTutorialViewClose?.Invoke(step.boosterId, step.dismissType),
        };
        shownView = UIViewManager.Instance.ShowView<TutorialStepView>(parameters);
        var view = shownView.View;
        var closed = view.OnClosed;
        view.OnClosed = () =>
        {
            closed?.Invoke();
            positionalActions.Clear();
        };

        var pointsAtBooster =
            step.dismissType is TutorialDismissType.HighlightBooster or TutorialDismissType.UseBooster;
        if (pointsAtBooster)
            view.HideFinger();
        else if (step.showFinger)
            AddPositionalAction(
                () =>
                {
                    if (CurrentView is { IsClosing: false } open)
                        open.ShowFinger(levelSimulation.WorldPositionFromLocation(step.fingerLocation));
                },
                runAction: false
            );
        AddPositionalAction(
            () =>
            {
                if (CurrentView is { IsClosing: false } open)
                    open.PositionMessage(step.customMessagePosition, BoardCorners());
            },
            runAction: true
        );
        if (!pointsAtBooster)
            HighlightActiveCells(step);

        yield return step.dismissType switch
        {
            TutorialDismissType.TapToContinue => TapToContinue(),
            TutorialDismissType.TapCluster => TapCluster(step),
            TutorialDismissType.TapPowerPiece => TapPowerPiece(doubleTap: false),
            TutorialDismissType.HighlightBooster => HighlightBooster(step),
            TutorialDismissType.UseBooster => UseBooster(step),
            TutorialDismissType.HighlightGoals => HighlightTransforms(GoalCentres, GoalCutoutSize),
            TutorialDismissType.HighlightMoves => HighlightTransforms(MovesCentres, MovesCutoutSize),
            TutorialDismissType.SwipeSwapItems => SwapItems(step, allowTapTap: false),
            TutorialDismissType.SwipeOrTapSwapItems => SwapItems(step, allowTapTap: true),
            TutorialDismissType.UseSwapBooster => UseSwapBooster(step),
            _ => null,
        };

        ClickPredicate = RejectAll;
        overlay.Disable();
        yield return FiberHelper.Wait(step.delayAfterDismiss > 0 ? step.delayAfterDismiss : DefaultDelayAfterDismiss);
    }

    /// <summary>The lower left and upper right corners of the board's cells in the world.</summary>
    private (Vector3 Min, Vector3 Max) BoardCorners()
    {
        var cameraSystem = levelSimulation.CameraSystem;
        cameraSystem.GetActiveRegionSize(out var min, out var max);
        var half = new Vector2(CameraSystem.SCALE_HALF);
        return (
            cameraSystem.RootToWorld(CameraSystem.LogicToVisual(min) - half),
            cameraSystem.RootToWorld(CameraSystem.LogicToVisual(max) + half)
        );
    }

    /// <summary>Cuts an oval around each active cell, with an arrow over the goal pieces among them.</summary>
    private void HighlightActiveCells(TutorialStep step)
    {
        if (step.activeCells.Count == 0)
            return;
        AddPositionalAction(
            () =>
            {
                foreach (var cell in step.activeCells)
                {
                    overlay.HighlightLocation(cell);
                    if (CurrentView is not { } view || FindLogicPiece<Collectable>(cell) is not { } piece)
                        continue;
                    var at = levelSimulation.WorldPositionFromLocation(cell);
                    if (piece.GetComponent<CellElement>() is { IsMega: true })
                        at = (at + levelSimulation.WorldPositionFromLocation(new Point(cell.X + 1, cell.Y))) / 2;
                    view.CreateDownArrow(at);
                }
            },
            runAction: true
        );
        overlay.Enable();
    }

    private Entity? FindLogicPiece<T>(Point cell)
        where T : class, IComponent =>
        levelSimulation.LogicWorld.Entities.FirstOrDefault(entity =>
            entity.GetComponent<BoardPosition>() is { } position
            && position.Position == cell
            && entity.HasComponent<T>()
        );
}
