using System.Globalization;
using CorvaneModules.BriskUi;
using Moravel;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Draws the league's progress on its level-start badge: a small bar toward the qualifying goal, or the
/// committed rank counting to its new place, with the pending run's rank beside it while a run is going.</summary>
[Authored]
public sealed class OneLifeLeagueProgressDisplayExtension : Component, OneLifeLeagueProgressDisplay.IExtension
{
    private SceneObject qualifyingPivot = null!;

    private AnimatedProgressBar qualifyingBar = null!;

    private SceneObject competitionPivot = null!;

    private UILabel committedRankLabel = null!;

    private SceneObject pendingPivot = null!;

    private UILabel pendingRankLabel = null!;

    private float delayBeforeAnimation = 0.4f;

    private float animationTime = 0.8f;

    public void InitializeForQualification(int startingProgress, int requiredProgress)
    {
        qualifyingPivot.SetActive(true);
        competitionPivot.SetActive(false);
        qualifyingBar.SetValue(startingProgress, requiredProgress);
    }

    public IEnumerator AnimateQualificationProgress(int startingProgress, int endingProgress, int requiredProgress)
    {
        yield return FiberHelper.Wait(delayBeforeAnimation);
        yield return qualifyingBar.Animate(
            Math.Min(startingProgress, requiredProgress),
            Math.Min(endingProgress, requiredProgress),
            requiredProgress,
            animationTime
        );
    }

    public void InitializeForCompetition(int startingCommittedRank, int startingPendingRank, int pendingScore)
    {
        qualifyingPivot.SetActive(false);
        competitionPivot.SetActive(true);
        committedRankLabel.text = Rank(startingCommittedRank);
        // The run's rank shows only while there is a run to lose.
        pendingPivot.SetActive(pendingScore > 0);
        pendingRankLabel.text = Rank(startingPendingRank);
    }

    public IEnumerator AnimateCompetitionProgress(
        int startingCommittedRank,
        int endingCommittedRank,
        int startingPendingRank,
        int endingPendingRank
    )
    {
        yield return FiberHelper.Wait(delayBeforeAnimation);
        yield return FiberHelper.RunParallel(
            CountRank(committedRankLabel, startingCommittedRank, endingCommittedRank),
            CountRank(pendingRankLabel, startingPendingRank, endingPendingRank)
        );
    }

    /// <summary>Counts the rank from the old to the new one; an unknown old rank shows the new one at once.</summary>
    private IEnumerator CountRank(UILabel label, int from, int to)
    {
        if (to <= 0)
            yield break;
        if (from <= 0 || from == to)
        {
            label.text = Rank(to);
            yield break;
        }
        var scale = label.Transform.LocalScale;
        yield return FiberAnimation.Animate(
            animationTime,
            t =>
            {
                label.text = Rank((int)MathF.Round(from + (to - from) * t));
                label.Transform.LocalScale = scale * (1 + 0.25f * MathF.Sin(MathF.PI * t));
            }
        );
        label.Transform.LocalScale = scale;
    }

    private static string Rank(int rank) => rank > 0 ? "#" + rank.ToString(CultureInfo.InvariantCulture) : "#?";
}
