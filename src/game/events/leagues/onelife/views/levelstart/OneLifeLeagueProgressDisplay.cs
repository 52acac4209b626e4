/*
 * Passes progress values on to an extension that does the drawing, and owns the fiber that its
 * animations run on. Callers first initialize for qualification or competition, which sets the
 * starting picture, and then start the matching animation from the same starting values. Without
 * an extension each of these calls does nothing.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's progress beside a level: the qualifying goal until the player is in, then the ranks of the
/// committed score and of the pending run, moving from where the views last showed them.</summary>
public sealed class OneLifeLeagueProgressDisplay : ExtensibleVisual<OneLifeLeagueProgressDisplay.IExtension>
{
    public interface IExtension
    {
        void InitializeForQualification(int startingProgress, int requiredProgress);

        IEnumerator AnimateQualificationProgress(int startingProgress, int endingProgress, int requiredProgress);

        /// <summary>
        /// The pending score decides whether the pending rank is visible: the extension shows it
        /// only above 0.
        /// </summary>
        void InitializeForCompetition(int startingCommittedRank, int startingPendingRank, int pendingScore);

        /// <summary>
        /// A rank of 0 or less means unknown: an unknown end leaves its label as it is, and an
        /// unknown start jumps straight to the end.
        /// </summary>
        IEnumerator AnimateCompetitionProgress(
            int startingCommittedRank,
            int endingCommittedRank,
            int startingPendingRank,
            int endingPendingRank
        );
    }

    /// <summary>
    /// Shared by both animations, since a display shows either the qualification or the
    /// competition.
    /// </summary>
    private readonly Fiber animationFiber = new();

    public void InitializeForQualification(int startingProgress, int requiredProgress) =>
        Extension?.InitializeForQualification(startingProgress, requiredProgress);

    public void AnimateQualificationProgress(int startingProgress, int endingProgress, int requiredProgress)
    {
        if (Extension is { } extension)
            animationFiber.Start(
                extension.AnimateQualificationProgress(startingProgress, endingProgress, requiredProgress)
            );
    }

    public void InitializeForCompetition(int startingCommittedRank, int startingPendingRank, int pendingScore) =>
        Extension?.InitializeForCompetition(startingCommittedRank, startingPendingRank, pendingScore);

    public void AnimateCompetitionProgress(
        int startingCommittedRank,
        int endingCommittedRank,
        int startingPendingRank,
        int endingPendingRank
    )
    {
        if (Extension is { } extension)
            animationFiber.Start(
                extension.AnimateCompetitionProgress(
                    startingCommittedRank,
                    endingCommittedRank,
                    startingPendingRank,
                    endingPendingRank
                )
            );
    }

    protected override void OnDestroy()
    {
        // Ends the animation before the base teardown, so that it doesn't go on writing to labels
        // and a bar that are being destroyed.
        animationFiber.Terminate();
        base.OnDestroy();
    }
}
