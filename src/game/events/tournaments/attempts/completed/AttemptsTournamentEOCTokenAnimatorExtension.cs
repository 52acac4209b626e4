namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content tournament's tokens: they unfold as the view appears and fly at the player's tap.</summary>
public sealed class AttemptsTournamentEOCTokenAnimatorExtension : AttemptsTournamentTokenAnimatorExtension
{
    public override void Initialize(int numberOfTokens, bool shouldPointsBeAssigned)
    {
        base.Initialize(numberOfTokens, shouldPointsBeAssigned);
        unfoldingAnimationFiber.Start(PlayTokenUnfoldingAnimation());
    }

    public override IEnumerator AnimateToken() => AnimateTokens();
}
