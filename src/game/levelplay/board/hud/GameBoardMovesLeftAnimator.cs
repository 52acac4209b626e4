/*
 * Writes the session's remaining moves into a label and pulses the label's scale when few are
 * left. UpdateMovesLeft decides whether a pulse starts, and one fiber plays it; loopAnimation
 * links the two, since the fiber reads it after each pulse to see whether to go on. Initialize has
 * to run before the first update, as it supplies the session and the rest scale.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>Shows the moves left, and pulses when they are running out.</summary>
public sealed class GameBoardMovesLeftAnimator : Component
{
    private readonly Fiber animationFiber = new();

    [Authored]
    private UILabel movesLabel = null!;

    [Authored]
    private Curve? scaleUpAnimationCurve = null;

    [Authored]
    private Curve? scaleDownAnimationCurve = null;

    [Authored]
    private int movesLeftToAnimate = 5;

    [Authored]
    private int movesLeftToAnimateWithLoopingAnimation = 2;

    [Authored]
    private float scaleMultiplier = 1.3f;

    [Authored]
    private float animationDuration = 0.3f;

    private LevelSession levelSession = null!;
    private bool loopAnimation;
    private Vector3 initialScale;

    public void Initialize(LevelSession session)
    {
        levelSession = session;
        // The rest scale is the local one: the pulses set the local scale, and a scaled board would leave the label
        // at a wrong size if it returned to the world scale instead.
        initialScale = movesLabel.Transform.LocalScale;
        session.Ended += OnLevelSessionEnded;
    }

    /// <summary>
    /// Only clears the flag, so a pulse under way still plays to its end and leaves the label at
    /// its rest scale.
    /// </summary>
    public void OnLevelSessionEnded(LevelSession session) => loopAnimation = false;

    public void UpdateMovesLeft()
    {
        var moves = levelSession.MovesLeft;
        movesLabel.text = moves.ToString(CultureInfo.InvariantCulture);
        if (moves < 1 || moves > movesLeftToAnimate || levelSession.ExtraMovesAdded > 0)
            loopAnimation = false;
        else if (animationFiber.IsTerminated)
        {
            // With the default limits, 5, 4 or 3 moves start a single pulse, while 2 or 1 start
            // one that repeats.
            loopAnimation = moves <= movesLeftToAnimateWithLoopingAnimation;
            animationFiber.Start(AnimateMovesCounterInLoop());
        }
    }

    public void Destroy() => animationFiber.Terminate();

    private IEnumerator AnimateMovesCounterInLoop()
    {
        // The flag is read after the pulse, so one runs even when it is false.
        do yield return AnimateMovesCounter();
        while (loopAnimation);
    }

    private IEnumerator AnimateMovesCounter()
    {
        // Taken from the stored rest scale and not the current one, so repeated pulses don't add
        // up: 1 goes to 1.3 each time.
        var peak = initialScale * scaleMultiplier;
        yield return FiberAnimation.ScaleTransform(
            movesLabel.Transform,
            initialScale,
            peak,
            scaleUpAnimationCurve,
            animationDuration
        );
        yield return FiberAnimation.ScaleTransform(
            movesLabel.Transform,
            peak,
            initialScale,
            scaleDownAnimationCurve,
            animationDuration
        );
    }
}
