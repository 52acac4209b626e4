/*
 * Runs the tutorial steps that cut holes in the dimming around a booster button, the goal slots or
 * the moves counter. The goal and moves steps wait for the view to close, while the booster steps
 * hand a BoosterFlowInfo to BoosterButtonFlow and react through its callbacks. ButtonSetter stores
 * the button and its old layer in locals, which the exit handlers use to put the button back.
 * Highlights are placed by positional actions, so that RefreshPositions can place them again after
 * a resize.
 */
using Match3.Logic;

namespace Match3.Visuals;

// The routines of the steps that point outside the board: at a booster button, the goals or the moves.
public sealed partial class TutorialFlow
{
    private const float BoosterCutoutSide = 140;
    private static readonly Vector2 GoalCutoutSize = new(140, 140);
    private static readonly Vector2 MovesCutoutSize = new(200, 200);

    /// <summary>What a booster step asks of the booster feature.</summary>
    public sealed class BoosterFlowInfo
    {
        public InventoryItem BoosterId { get; init; }

        /// <summary>Called with the booster button's scene object, to point at it.</summary>
        public Action<SceneObject>? ButtonSetter { get; init; }

        /// <summary>Called when the player has selected the booster.</summary>
        public Action? ButtonClicked { get; init; }

        /// <summary>The step's reaction to the booster's activation.</summary>
        public Action? Activated { get; init; }

        /// <summary>Which board points the booster may be aimed at.</summary>
        public Predicate<Point> ClickPredicate { get; init; } = static _ => true;

        public TutorialDismissType DismissType { get; init; }

        /// <summary>
        /// The layer of the step's view, or 0 when no view is open.
        /// </summary>
        public int TutorialViewLayer { get; init; }

        /// <summary>
        /// Set by the steps that make the player use the booster; HighlightBooster leaves it false.
        /// </summary>
        public bool BoosterShouldBeFree { get; init; }
    }

    private IEnumerable<Vector3> GoalCentres() => collectGoals?.Invoke() ?? [];

    /// <summary>
    /// Counters whose scene object is gone are skipped, and without a provider the sequence is
    /// empty, so no hole is cut.
    /// </summary>
    private IEnumerable<Vector3> MovesCentres() =>
        GetMovesPositions
            ?.Invoke()
            .Where(transform => transform.SceneObject.IsAlive())
            .Select(transform => transform.Position)
        ?? [];

    private IEnumerator HighlightTransforms(Func<IEnumerable<Vector3>> centres, Vector2 cutoutSize)
    {
        // The function is read again each frame, so clearing it also ends the wait. The centres
        // are asked for only afterwards.
        while (GoalsFullyVisibleFunction is { } visible && !visible())
            yield return null;
        // Asks for the centres on every run, so a refresh after a resize cuts the holes at the new
        // positions.
        AddPositionalAction(
            () =>
            {
                foreach (var centre in centres())
                    overlay.CreateCutout(cutoutSize)?.WorldPosition = centre;
            },
            runAction: true
        );
        overlay.Enable();
        yield return TapToContinue();
        overlay.Disable();
    }

    /// <summary>
    /// Ends when the booster's routine ends, or earlier when the view closes without the button
    /// having been clicked.
    /// </summary>
    private IEnumerator HighlightBooster(TutorialStep step)
    {
        var view = CurrentView;
        overlay.Enable();
        SceneObject? button = null;
        // -1 means that no button has been lifted yet, which RestoreButton takes as nothing to
        // undo.
        var previousLayer = -1;

        var info = new BoosterFlowInfo
        {
            BoosterId = step.boosterId,
            ButtonSetter = found => (button, previousLayer) = PointAtButton(found),
            ButtonClicked = () =>
            {
                overlay.Disable();
                view?.BoosterButtonArrow?.SceneObject.SetActive(false);
                CloseView();
                // Forgetting the view keeps the loop below from taking this close for a dismissal,
                // so the booster's routine runs on to its own end.
                view = null;
            },
            ClickPredicate = static _ => true,
            DismissType = step.dismissType,
            TutorialViewLayer = view?.SceneObject.Layer ?? 0,
        };
        if (BoosterButtonFlow is null)
        {
            yield return TapToContinue();
            yield break;
        }
        // A manual fiber moves only when the loop below steps it, which lets the view be checked
        // between steps and the routine be cut short.
        var booster = new Fiber(BoosterButtonFlow(info), FiberBucket.Manual);
        // The routine's one exit handler: the booster's part ends with the step, and the button goes back.
        yield return new Fiber.OnExit(() =>
        {
            booster.Terminate();
            RestoreButton(button, previousLayer);
        });
        while (booster.Step())
        {
            if (view is { } open && (!open.IsAlive() || open.IsClosing))
                yield break;
            yield return null;
        }
    }

    private IEnumerator UseBooster(TutorialStep step) => UseBoosterOn(step, swap: false);

    private IEnumerator UseSwapBooster(TutorialStep step) => UseBoosterOn(step, swap: true);

    /// <summary>
    /// Only ClickPredicate depends on swap. The step lasts until the booster's routine ends; unlike
    /// in HighlightBooster, no check here cuts it short when the view closes.
    /// </summary>
    private IEnumerator UseBoosterOn(TutorialStep step, bool swap)
    {
        var view = CurrentView;
        overlay.Enable();
        SceneObject? button = null;
        var previousLayer = -1;
        List<Point> aimedAt = [];
        // Registered before the booster's routine starts, so a tutorial terminated halfway still
        // returns the button to its layer. The lambda reads the locals at exit, not their values
        // now.
        yield return new Fiber.OnExit(() => RestoreButton(button, previousLayer));

        var info = new BoosterFlowInfo
        {
            BoosterId = step.boosterId,
            ButtonSetter = found => (button, previousLayer) = PointAtButton(found),
            ButtonClicked = () =>
            {
                // Disabling comes first because HighlightActiveCells enables the overlay again
                // when the step has active cells; in the other order the board would lose its
                // dimming.
                overlay.Disable();
                RestoreButton(button, previousLayer);
                // With null here the exit handler does not touch the button's layer a second time.
                button = null;
                HighlightActiveCells(step);
                if (CurrentView is not { } open)
                    return;
                if (step.showFinger)
                    open.ShowFinger(levelSimulation.WorldPositionFromLocation(step.fingerLocation));
                open.HideDismissArea();
                open.SetMessage("");
                open.BoosterButtonArrow?.SceneObject.SetActive(false);
            },
            Activated = () =>
            {
                CurrentView?.HideFinger();
                CloseView();
            },
            ClickPredicate = point =>
            {
                // Without active cells any point is accepted. Otherwise, with cells (1,1) and
                // (2,1) and the finger on (2,1), a swap booster accepts both and a plain one only
                // (2,1).
                var accepted = swap
                    ? step.activeCells.Count == 0 || step.activeCells.Contains(point)
                    : step.activeCells.Count == 0 || point == step.fingerLocation;
                if (!accepted)
                    return false;
                if (swap)
                {
                    if (!aimedAt.Contains(point))
                        aimedAt.Add(point);
                }
                else
                {
                    // A plain booster needs one target, so the pointing ends with the first
                    // accepted point; a swap keeps finger and dimming for further points.
                    CurrentView?.HideFinger();
                    overlay.Disable();
                }
                return true;
            },
            DismissType = step.dismissType,
            TutorialViewLayer = view?.SceneObject.Layer ?? 0,
            BoosterShouldBeFree = true,
        };
        if (BoosterButtonFlow is null)
        {
            // Nobody can hand out the booster: the step says its word and goes on at a tap.
            CurrentView?.DismissAreaButton.Enabled = true;
            yield return TapToContinue();
            yield break;
        }
        yield return BoosterButtonFlow(info);
    }

    /// <summary>Cuts the button out, points the arrow at it and lifts it onto the view's layer, above the dimming.</summary>
    private (SceneObject Button, int PreviousLayer) PointAtButton(SceneObject button)
    {
        // Read before the action below lifts the button. Reruns of the action do not change this
        // value, so the layer given back is the one from before the first lift.
        var previous = button.Layer;
        AddPositionalAction(
            () =>
            {
                // A refresh may come after the button was destroyed.
                if (!button.IsAlive())
                    return;
                var cutout = overlay.CreateCutout(new Vector2(BoosterCutoutSide));
                cutout?.WorldPosition = button.Transform.Position;
                if (CurrentView is { } view && view.BoosterButtonArrow is { } arrow)
                {
                    arrow.SceneObject.SetActive(true);
                    // The arrow moves to the button but keeps its own Z.
                    arrow.Position = button.Transform.Position.WithZ(arrow.Position.Z);
                }
                if (CurrentView is { } shown)
                    button.SetLayerRecursively(shown.SceneObject.Layer);
            },
            runAction: true
        );
        return (button, previous);
    }

    /// <summary>
    /// Does nothing for a missing or destroyed button or for a layer of -1, so callers need not
    /// check whether a button was ever lifted.
    /// </summary>
    private static void RestoreButton(SceneObject? button, int previousLayer)
    {
        if (button.IsAlive() && previousLayer >= 0)
            button.SetLayerRecursively(previousLayer);
    }
}
