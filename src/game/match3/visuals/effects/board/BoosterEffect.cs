/*
 * Moves the pivot under the camera system's root, runs the subclass's AnimateBooster, and puts the
 * pivot back on exit. Without a GameBoard as the first parameter it ends before anything moves.
 */
using Code.GameUI;
using CorvaneModules.EffectPoolModule;

namespace Match3.Visuals;

/// <summary>The base of a booster's effect, whose pivot hangs in the board's own space while it plays.</summary>
public abstract class BoosterEffect : SpawnedEffect
{
    [Authored]
    protected SceneObject pivot = null!;

    protected GameBoard gameBoard = null!;

    protected abstract IEnumerator AnimateBooster();

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        if (parameters is not [GameBoard board, ..])
            yield break;
        gameBoard = board;
        var home = pivot.Transform.Parent;
        HangUnder(board.VisualLevelSimulation.CameraSystem.Root);
        // The way home is registered before the animation starts, with the parent read before the
        // move.
        yield return new Fiber.OnExit(() => HangUnder(home));
        yield return AnimateBooster();
    }

    private void HangUnder(Transform? parent)
    {
        pivot.Transform.SetParent(parent, keepWorld: false);
        pivot.Transform.LocalScale = Vector3.One;
    }
}
