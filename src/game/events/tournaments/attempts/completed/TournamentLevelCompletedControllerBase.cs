using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Adds a tournament win's tokens to the level completed sequence: they fly while the view lasts, and the
/// win's points are forgotten once it has closed.</summary>
public abstract class TournamentLevelCompletedControllerBase
{
    private readonly IAttemptsTournamentDeferredVisualData visualData;

    protected TournamentLevelCompletedControllerBase(
        ILevelCompletedSequenceFactory sequenceFactory,
        IAttemptsTournamentDeferredVisualData visualData
    )
    {
        this.visualData = visualData;
        sequenceFactory.LevelCompletedSequenceCreated += HandleLevelCompletedSequenceCreated;
    }

    protected IAttemptsTournamentDeferredVisualData VisualData => visualData;

    protected abstract void HandleLevelCompletedSequenceCreated(ILevelCompletedSequence sequence);

    /// <summary>The tokens' flight, cut off in the frame the view starts closing.</summary>
    protected IEnumerator RunAnimations(ILevelCompletedView view)
    {
        var tokens = new Fiber(AnimateToken(view));
        while (!tokens.IsTerminated)
        {
            if (view.IsClosing)
            {
                tokens.Terminate();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Gives the view's token animator this win's points, as the view is shown.</summary>
    protected void InitializeTokens(ILevelCompletedSequence sequence, ILevelCompletedView view) =>
        view.GetComponentInView<IAttemptsTournamentTokenAnimator>()
            ?.Initialize(visualData.PointsEarnedLastLevel, visualData.ShouldPointsBeAssigned);

    protected void RegisterAfterViewClosed(ILevelCompletedSequence sequence) =>
        sequence.AfterViewClosed.Register(AfterViewClosed);

    private static IEnumerator AnimateToken(ILevelCompletedView view)
    {
        if (view.GetComponentInView<IAttemptsTournamentTokenAnimator>() is { } animator)
            yield return animator.AnimateToken();
    }

    private IEnumerator? AfterViewClosed(ILevelCompletedSequence sequence)
    {
        visualData.PointsEarnedLastLevel = 0;
        return null;
    }
}

/// <summary>The main tournament's tokens fly once the star has, while the sequence waits for them.</summary>
public sealed class AttemptsTournamentMPLevelCompletedController(
    ILevelCompletedSequenceFactory sequenceFactory,
    IAttemptsTournamentDeferredVisualData visualData,
    IAttemptsTournamentGraphicsChecker graphicsChecker
) : TournamentLevelCompletedControllerBase(sequenceFactory, visualData)
{
    protected override void HandleLevelCompletedSequenceCreated(ILevelCompletedSequence sequence)
    {
        if (!graphicsChecker.ShouldShowGraphics)
            return;
        RegisterAfterViewClosed(sequence);
        sequence.AfterStarAwarded.Register(RunAnimations);
        sequence.ViewShown += InitializeTokens;
    }
}

/// <summary>The end-of-content tournament's tokens unfold as its view appears and fly at the player's tap.</summary>
public sealed class AttemptsTournamentEOCLevelCompletedController(
    ILevelCompletedSequenceFactory sequenceFactory,
    IAttemptsTournamentDeferredVisualData visualData,
    IAttemptsTournamentActivation activation,
    IFiber animationFiber
) : TournamentLevelCompletedControllerBase(sequenceFactory, visualData)
{
    protected override void HandleLevelCompletedSequenceCreated(ILevelCompletedSequence sequence)
    {
        if (!activation.HasActiveFeature())
            return;
        RegisterAfterViewClosed(sequence);
        sequence.ViewShown += InitializeTokens;
        sequence.ViewShown += (_, view) =>
            view.GetComponentInView<AttemptsTournamentLevelCompletedViewExtension>()
                ?.Initialize(VisualData.PointsEarnedLastLevel);
        sequence.ViewClicked += (_, view) =>
        {
            if (animationFiber.IsTerminated)
                animationFiber.Start(RunAnimations(view));
        };
    }
}
