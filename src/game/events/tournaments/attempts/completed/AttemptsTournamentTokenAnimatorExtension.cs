/*
 * Turns a win's point count into token copies and drives them through two coroutines that
 * subclasses put in order. Initialize must come first, since it sizes the token array and makes
 * the token that waits at the pivot. A subclass then starts PlayTokenUnfoldingAnimation on
 * unfoldingAnimationFiber, which makes the remaining tokens and spreads them. AnimateTokens waits
 * for that fiber to end before it fades the count and launches the flights, so it reads an array
 * that unfolding has filled.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The tokens of a win: the first waits at the pivot under the count; they unfold into an arc whose width grows with
/// their number up to a bound, then fly one after the other, 0.3 s apart, along a dipping, turning path into the
/// counter, which counts each in when the points are still to be given.
/// </summary>
[Authored]
public abstract class AttemptsTournamentTokenAnimatorExtension : Component, AttemptsTournamentTokenAnimator.IExtension
{
    private const float FlightInterval = 0.3f;
    private const float LabelFadeDelay = 0.3f;
    private const float FadeDuration = 0.5f;

    private float duration = 0.6f;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>
    /// Added to the height at each step of the flight, so negative values make the dip.
    /// </summary>
    private Curve downwardsMovementCurve = Curve.Linear(0, 0, 1, 0);

    private Curve scaleCurve = Curve.Linear(0, 1, 1, 0.6f);

    private Curve fadeOutCurve = Curve.Linear(0, 0, 1, 1);

    private ParticleEmitter? streaks = null;

    private AttemptsTournamentTokenLevelComplete tokenTemplate = null!;

    private Transform tokenPivot = null!;

    private UILabel? tokenLabel = null;

    private Transform tokenTarget = null!;

    private int tokenOffset = 60;

    private float rotationAngle = 360;

    private AttemptsTournamentProgressDisplay progressDisplay = null!;

    /// <summary>
    /// Also the span over which the arc and rotation curves are sampled, so a narrow fan uses only
    /// their middle.
    /// </summary>
    private float maxUnfoldingWidth = 500;

    private float maxUnfoldingTokenSpacing = 80;

    private float unfoldDuration = 0.4f;

    private Curve unfoldingArc = Curve.Constant(0);

    private Curve unfoldingRotations = Curve.Constant(0);

    private ClipPlayer? introAnimation = null;

    /// <summary>
    /// Started by subclasses and only waited on here; its termination is the signal that lets the
    /// flights begin.
    /// </summary>
    [NotAuthored]
    protected readonly Fiber unfoldingAnimationFiber = new();

    /// <summary>
    /// Manual bucket: the moves and turns advance only when PlayTokenUnfoldingAnimation steps them,
    /// so that coroutine ends exactly when they do.
    /// </summary>
    [NotAuthored]
    private readonly FiberRunner tokenAnimationFiber = new(FiberBucket.Manual);

    [NotAuthored]
    private int numberOfTokens;

    [NotAuthored]
    private bool shouldPointsBeAssigned;

    /// <summary>
    /// Indexed by token number; an entry stays null until InitializeToken fills it.
    /// </summary>
    [NotAuthored]
    private AttemptsTournamentTokenLevelComplete?[] tokens = [];

    /// <summary>Unused by the flight; kept for templates that space a fixed row.</summary>
    public int TokenOffset => tokenOffset;

    protected AttemptsTournamentTokenLevelComplete? FirstToken => tokens.Length > 0 ? tokens[0] : null;

    protected UILabel? TokenLabel => tokenLabel;

    protected AttemptsTournamentProgressDisplay ProgressDisplay => progressDisplay;

    /// <remarks>A win of no points has no token to show: the count alone says so.</remarks>
    public virtual void Initialize(int numberOfTokens, bool shouldPointsBeAssigned)
    {
        // A negative count would make the array allocation throw, so it becomes zero.
        this.numberOfTokens = Math.Max(numberOfTokens, 0);
        this.shouldPointsBeAssigned = shouldPointsBeAssigned;
        tokens = new AttemptsTournamentTokenLevelComplete?[this.numberOfTokens];
        if (this.numberOfTokens > 0)
            InitializeToken(0);
        tokenLabel?.text = "x" + L.FormatNumber(this.numberOfTokens);
    }

    public abstract IEnumerator AnimateToken();

    /// <summary>A new token at the pivot, each behind the one before.</summary>
    protected AttemptsTournamentTokenLevelComplete InitializeToken(int tokenNumber)
    {
        // Needs Initialize to have sized the array, and a token number below the count.
        var token = Template.Copy(tokenTemplate);
        token.Transform.SetParent(tokenPivot, keepWorld: false);
        token.SceneObject.SetLayerRecursively(tokenPivot.SceneObject.Layer);
        token.SceneObject.SetActive(true);
        token.Transform.LocalPosition = Vector3.Zero;
        // Depth grows with the token number: of three tokens, the offsets are 3, 4 and 5.
        token.Transform.Position += Vector3.UnitZ * (numberOfTokens + tokenNumber);
        tokens[tokenNumber] = token;
        return token;
    }

    protected IEnumerator PlayTokenUnfoldingAnimation()
    {
        // Spreading tokens during the intro clip would have both playing at once, so it waits the
        // clip out.
        while (introAnimation is { } intro && intro.IsAlive() && intro.IsPlaying(null))
            yield return null;
        // A lone token stays at the pivot, and the division by the count minus one below never
        // meets zero.
        if (numberOfTokens < 2)
            yield break;
        // With the default values, 3 tokens span 160 at a spacing of 80, while 11 would need 800,
        // are held to 500 and stand 50 apart.
        var total = Math.Clamp(maxUnfoldingTokenSpacing * (numberOfTokens - 1), 0, maxUnfoldingWidth);
        var spacing = total / (numberOfTokens - 1);
        var firstPlace = tokenPivot.Position - Vector3.UnitX * (spacing * (numberOfTokens - 1) * 0.5f);
        var leftmost = tokenPivot.Position.X - maxUnfoldingWidth * 0.5f;
        for (var k = 0; k < numberOfTokens; k++)
            UnfoldSingleToken(k, firstPlace, spacing, leftmost);
        while (!tokenAnimationFiber.IsDone())
        {
            tokenAnimationFiber.Step();
            yield return null;
        }
    }

    private void UnfoldSingleToken(int k, Vector3 firstPlace, float spacing, float leftmost)
    {
        // The first token already exists from Initialize; making it again would leave a duplicate
        // at the pivot.
        var token = k == 0 && tokens[0] is { } first ? first : InitializeToken(k);
        var destination = firstPlace + Vector3.UnitX * (k * spacing);
        // Place within the widest fan, from 0 to 1: by default 3 tokens get 0.34, 0.5 and 0.66. A
        // zero width falls back to the middle.
        var u = maxUnfoldingWidth > 0 ? (destination.X - leftmost) / maxUnfoldingWidth : 0.5f;
        // The arc curve may have any length, so the place is scaled to its duration; the rotation
        // curve is read at the place itself.
        destination += Vector3.UnitY * unfoldingArc.Evaluate(u * unfoldingArc.Duration());
        // Keeps the token's own depth, or the move would flatten the stacking order.
        destination = destination with { Z = token.Transform.Position.Z };
        var turn = unfoldingRotations.Evaluate(u);
        tokenAnimationFiber.Run(MoveTokenToUnfoldedPosition(token, destination));
        tokenAnimationFiber.Run(RotateTokenToUnfoldedRotation(token, turn));
    }

    private IEnumerator MoveTokenToUnfoldedPosition(AttemptsTournamentTokenLevelComplete token, Vector3 destination) =>
        FiberAnimation.MoveTransform(
            token.Transform,
            token.Transform.Position,
            destination,
            movementCurve,
            unfoldDuration
        );

    private IEnumerator RotateTokenToUnfoldedRotation(AttemptsTournamentTokenLevelComplete token, float turn) =>
        FiberAnimation.RotateTransform(
            token.Transform,
            Vector3.Zero,
            new Vector3(0, 0, turn),
            movementCurve,
            unfoldDuration
        );

    protected IEnumerator AnimateTokens()
    {
        while (!unfoldingAnimationFiber.IsTerminated)
            yield return null;
        streaks?.Stop();
        yield return FadeOutLabel();
        // A local runner stepped by this coroutine, so the flights advance only while the caller
        // keeps running it.
        var flights = new FiberRunner(FiberBucket.Manual);
        for (var k = 0; k < numberOfTokens; k++)
        {
            if (tokens[k] is not { } token)
                continue;
            // All flights are queued at once and differ only in delay: 0, 0.3, 0.6 s. At the
            // default duration of 0.6 s, neighbours overlap in the air.
            flights.Run(Animate(k * FlightInterval, token));
            // The first token leaves without delay; the later ones play this while they wait,
            // until their own flight stops it.
            if (k >= 1)
                token.PlayActivateParticles();
        }
        while (!flights.IsDone())
        {
            flights.Step();
            yield return null;
        }
    }

    private IEnumerator Animate(float delay, AttemptsTournamentTokenLevelComplete token)
    {
        yield return FiberHelper.Wait(delay);
        if (!token.IsAlive())
            yield break;
        token.PlayTrailParticles();
        var transform = token.Transform;
        yield return FiberAnimation.Animate(
            duration,
            f =>
            {
                if (!token.IsAlive())
                    return;
                // Interpolates from the current position, not the starting one, so progress
                // compounds over the steps. Where the movement curve gives 1 and the dip 0, the
                // token is exactly on the target.
                transform.Position =
                    FiberAnimation.LerpNoClamp(transform.Position, tokenTarget.Position, movementCurve.Evaluate(f))
                    + Vector3.UnitY * downwardsMovementCurve.Evaluate(f);
                // Sets the angle outright, replacing the tilt left by the unfolding.
                transform.LocalEulerAngles = new(0, 0, rotationAngle * f);
                var scale = scaleCurve.Evaluate(f);
                transform.LocalScale = new(scale, scale, scale);
                token.StopActivateParticles();
            }
        );
        // Comes before the token's own check, so a token destroyed in mid-flight still counts its
        // point.
        if (shouldPointsBeAssigned && progressDisplay.IsAlive())
            progressDisplay.IncreaseProgressDisplay();
        if (!token.IsAlive())
            yield break;
        token.PlayHitParticles();
        token.StopTrailParticles();
        yield return FadeOutToken(token);
    }

    private IEnumerator FadeOutToken(AttemptsTournamentTokenLevelComplete token)
    {
        // Fades from the present alpha, so a token that is already translucent doesn't jump to
        // opaque.
        var start = token.Sprite.Alpha;
        yield return FiberAnimation.Animate(
            FadeDuration,
            fadeOutCurve,
            f =>
            {
                if (token.IsAlive())
                    token.Sprite.Alpha = (1 - f) * start;
            }
        );
    }

    private IEnumerator FadeOutLabel()
    {
        yield return FiberHelper.WaitForRealtime(LabelFadeDelay);
        // Checked after the delay, so the flights start no sooner than that even without a label.
        if (tokenLabel is not { } label || !label.IsAlive())
            yield break;
        var start = label.Alpha;
        yield return FiberAnimation.Animate(
            FadeDuration,
            fadeOutCurve,
            f =>
            {
                if (label.IsAlive())
                    label.Alpha = (1 - f) * start;
            }
        );
    }

    protected override void OnDestroy()
    {
        // Stops both from moving tokens once this component is gone.
        unfoldingAnimationFiber.Terminate();
        tokenAnimationFiber.Terminate();
    }
}
