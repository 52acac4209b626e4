using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>A won level's points as tokens on the level completed view: one a point, fanned out in an arc, then flown
/// one after the other into the tournament's counter, which counts each in as it lands.</summary>
public interface IAttemptsTournamentTokenAnimator
{
    IEnumerator AnimateToken();

    void Initialize(int pointsEarnedLastLevel, bool shouldPointsBeAssigned);
}

/// <inheritdoc cref="IAttemptsTournamentTokenAnimator"/>
/// <remarks>Without the game's extension it shows nothing.</remarks>
public sealed class AttemptsTournamentTokenAnimator
    : ExtensibleVisual<AttemptsTournamentTokenAnimator.IExtension>,
        IAttemptsTournamentTokenAnimator
{
    /// <summary>The game's tokens and their flight.</summary>
    public interface IExtension
    {
        void Initialize(int numberOfTokens, bool shouldPointsBeAssigned);

        IEnumerator AnimateToken();
    }

    public void Initialize(int pointsEarnedLastLevel, bool shouldPointsBeAssigned) =>
        Extension?.Initialize(pointsEarnedLastLevel, shouldPointsBeAssigned);

    public IEnumerator AnimateToken()
    {
        if (Extension is { } extension)
            yield return extension.AnimateToken();
    }
}
