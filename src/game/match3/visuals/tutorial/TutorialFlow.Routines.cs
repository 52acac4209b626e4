/*
 * Plays the tutorial steps done on the board, which are tapping a cell, tapping a power piece and
 * swapping two pieces, and the plain wait for a dismissal that other steps share. The board
 * routines set ClickPredicate to let through just the taps they want, subscribe local functions to
 * click and swap events, and poll the flags these set once a frame. Unsubscribing sits in a
 * Fiber.OnExit handler, yielded before the waiting starts, so that it also runs when the tutorial
 * is terminated midway. They finish through CloseView, and DoStep clears what is left.
 */
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

// The routines of the steps that are played on the board itself.
public sealed partial class TutorialFlow
{
    private const float PowerCutoutSide = 200;
    private const float PowerCutoutLift = 15;
    private const float SwipeSeconds = 2.667f;
    private static readonly Curve SwipeCurve = Curve.Linear(0.25f, 0, 1.5f, 1);

    private IEnumerator TapToContinue()
    {
        // The board takes no taps here; the step ends when its view closes, or at once if none was
        // shown.
        ClickPredicate = RejectAll;
        if (shownView is { } state)
            yield return state.WaitForClose();
    }

    private IEnumerator TapCluster(TutorialStep step)
    {
        // With the finger shown on (3,4) and active cells (3,4) and (4,4), only (3,4) may be
        // tapped; without the finger either will do.
        ClickPredicate = entity =>
            entity.GetComponent<BoardPosition>() is { } position
            && (
                step.showFinger
                    ? position.Position == step.fingerLocation
                    : step.activeCells.Contains(position.Position)
            );
        var tapped = false;
        void Tapped() => tapped = true;
        clickSystem?.Clicked += Tapped;
        yield return new Fiber.OnExit(() => clickSystem?.Clicked -= Tapped);
        while (!tapped)
            yield return null;
        CloseView();
    }

    private IEnumerator TapPowerPiece(bool doubleTap)
    {
        ClickPredicate = static entity => entity.HasComponent<Power>();
        var (tapped, tappedTwice) = (false, false);
        void Deselected() => tapped = false;
        // A deselection between two taps starts the count again: tap, deselect, tap still waits,
        // while tap, tap ends a double-tap step. Without doubleTap the first tap is enough.
        void Tapped()
        {
            if (doubleTap && tapped)
                tappedTwice = true;
            tapped = true;
        }
        swapEvents?.PowerPiecesDeselected += Deselected;
        clickSystem?.Clicked += Tapped;
        Corvane.MaskOverlayCutout? cutout = null;
        yield return new Fiber.OnExit(() =>
        {
            clickSystem?.Clicked -= Tapped;
            if (cutout is not null)
                overlay.RemoveCutout(cutout);
            swapEvents?.PowerPiecesDeselected -= Deselected;
        });

        overlay.Enable();
        var view = CurrentView;
        view?.Finger?.SetActive(true);
        SceneObject? piece = null;
        while (true)
        {
            if (doubleTap ? tappedTwice : tapped)
            {
                CloseView();
                yield break;
            }
            // Searches on each frame until a power piece exists, and again if the one found is
            // destroyed.
            if (!piece.IsAlive())
            {
                piece = FindPieceObject(static logic => logic.HasComponent<Power>());
                if (piece is not null)
                    AddPositionalAction(
                        () => cutout = overlay.CreateCutout(WorldSquare(PowerCutoutSide)),
                        runAction: true
                    );
            }
            if (piece.IsAlive() && cutout is not null)
            {
                // Hole and finger follow the piece every frame, since it can move while the step
                // waits.
                var at = piece.Transform.Position;
                cutout.WorldPosition = at + Lift(PowerCutoutLift);
                if (view?.Finger is { } finger)
                    finger.Transform.Position = at.WithZ(finger.Transform.Position.Z);
            }
            yield return null;
        }
    }

    /// <summary>
    /// A swap step. The blast board has no swaps: there, the step is played as a tap on its cells, so that a level
    /// authored with it still goes on.
    /// </summary>
    private IEnumerator SwapItems(TutorialStep step, bool allowTapTap)
    {
        if (swapEvents is not { } swaps)
        {
            yield return TapCluster(step);
            yield break;
        }
        var (firstSelected, swapped) = (false, false);
        var start = step.fingerLocation;
        // The hand slides to the first active cell next to the start; the predicate still accepts
        // the other adjacent ones.
        var target = step.activeCells.FirstOrDefault(cell => Point.AreAdjacent(cell, start));
        var animation = new Fiber(FiberBucket.Update);
        // Not a pure test: accepting an entity also records the first selection. With the start at
        // (2,2) and active cells (3,2) and (4,2), (3,2) passes and (4,2) does not, as it is not
        // adjacent to the start.
        ClickPredicate = entity =>
        {
            if (entity.GetComponent<BoardPosition>() is not { } position)
                return false;
            var at = position.Position;
            if (at != start && !(step.activeCells.Contains(at) && Point.AreAdjacent(at, start)))
                return false;
            // When only swipes count, a second piece is refused until a click or a deselection
            // resets the flag.
            if (firstSelected && !allowTapTap)
                return false;
            if (
                entity.HasComponent<Power>()
                && entity.GetComponent<Swappable>() is { } swappable
                && swappable.IsSelected()
            )
                return false;
            firstSelected = true;
            return true;
        };
        var first = FindPieceObject(logic => logic.HasComponent<Matchable>() && PositionOf(logic) == start);
        var second = FindPieceObject(logic => logic.HasComponent<Matchable>() && PositionOf(logic) == target);
        var view = CurrentView;
        view?.Finger?.SetActive(true);
        void Deselected() => firstSelected = false;
        void Swapped() => swapped = true;
        // When only swipes count, a click drops the selection, so two separate taps cannot add up
        // to a swap.
        void LocationClicked(Point _)
        {
            if (!firstSelected)
                return;
            firstSelected = false;
            if (!allowTapTap)
                swaps.ClearSelected();
        }
        swaps.PowerPiecesDeselected += Deselected;
        swaps.PiecesSwapped += Swapped;
        clickSystem?.LocationClicked += LocationClicked;
        yield return new Fiber.OnExit(() =>
        {
            animation.Terminate();
            swaps.PowerPiecesDeselected -= Deselected;
            swaps.PiecesSwapped -= Swapped;
            clickSystem?.LocationClicked -= LocationClicked;
        });
        while (!swapped)
        {
            // The fiber begins without a routine, so the first pass starts the swipe and later
            // passes repeat it whenever it has ended. It is not restarted once a piece is gone.
            if (animation.IsTerminated && view?.Finger is { } finger && first.IsAlive() && second.IsAlive())
                animation.Start(AnimateFingerSwipe(finger, first, second));
            yield return null;
        }
        CloseView();
    }

    /// <summary>Rests on the first piece, slides to the second and rests there.</summary>
    public static IEnumerator AnimateFingerSwipe(SceneObject finger, SceneObject first, SceneObject second) =>
        FiberAnimation.Animate(
            SwipeSeconds,
            progress =>
            {
                if (!finger.IsAlive() || !first.IsAlive() || !second.IsAlive())
                    return;
                // The curve rises from 0 at 0.25 to 1 at 1.5, so the slide begins at progress 0.17
                // and, through the division and clamp, arrives at 0.79. At progress 0.5 the curve
                // gives 0.4 and the hand is 0.53 of the way.
                var along = Maths.Clamp01(SwipeCurve.Evaluate(1.5f * progress) / 0.75f);
                var at = Vector3.Lerp(first.Transform.Position, second.Transform.Position, along);
                finger.Transform.Position = at.WithZ(finger.Transform.Position.Z);
            }
        );

    /// <summary>
    /// A view that is missing, destroyed or already closing is left alone, so repeated calls do no
    /// harm.
    /// </summary>
    private void CloseView()
    {
        if (CurrentView is { IsClosing: false } view)
            view.Close(0);
    }

    /// <summary>
    /// Null for an entity without a board position, which then matches no cell in the searches.
    /// </summary>
    private static Point? PositionOf(Entity logic) => logic.GetComponent<BoardPosition>()?.Position;

    /// <summary>The scene object of the first piece whose logic entity passes the test.</summary>
    private SceneObject? FindPieceObject(Func<Entity, bool> test)
    {
        // Scene objects hang on visual entities, while the test looks at the logic entity each one
        // refers to. A match without a scene object is passed over.
        foreach (var visual in levelSimulation.VisualWorld.Entities)
            if (
                visual.GetComponent<EntityReference>()?.Reference is { } logic
                && test(logic)
                && visual.GetComponent<Renderable>()?.SceneObject is { } sceneObject
            )
                return sceneObject;
        return null;
    }

    /// <summary>
    /// Turns board units into world units, so the hole scales with the board: at a root scale of
    /// 0.5, 200 becomes 100. Abs keeps the size positive under a mirrored root; without a root the
    /// side is used unchanged.
    /// </summary>
    private Vector2 WorldSquare(float side) =>
        Vector2.Abs((levelSimulation.CameraSystem.Root?.TransformVector(new Vector3(side, side, 0)) ?? new(side)).XY());

    /// <summary>
    /// Keeps its sign, unlike WorldSquare, because it is an offset along the board's own up axis.
    /// </summary>
    private Vector3 Lift(float units) =>
        levelSimulation.CameraSystem.Root?.TransformVector(new Vector3(0, units, 0)) ?? new Vector3(0, units, 0);
}
