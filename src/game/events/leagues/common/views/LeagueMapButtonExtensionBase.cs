using CorvaneModules.BriskUi;
using Moravel;

namespace CorvaneModules.Tournaments;

/// <summary>What a league's map button shows alike: the tier's badge, the qualifying goal's bar until the player is
/// in, then a check until a run has a rank, and then the player's rank.</summary>
[Authored]
public abstract class LeagueMapButtonExtensionBase : Component
{
    private UISprite badge = null!;

    /// <summary>Shown before the player has qualified: the qualifying goal's bar.</summary>
    private SceneObject notQualifiedPivot = null!;

    private AnimatedProgressBar bar = null!;

    /// <summary>Shown once the player has qualified: the rank.</summary>
    private SceneObject qualifiedPivot = null!;

    private UILabel rankLabel = null!;

    /// <summary>Shown once the player has qualified, until a run has a rank to show instead.</summary>
    private SceneObject qualifiedMark = null!;

    /// <param name="goal">Progress and amount while qualifying; none once the player is in.</param>
    /// <param name="rank">The rank last shown, 0 before any.</param>
    protected void ShowTierAndProgress(int tier, (int Progress, int Amount)? goal, int rank)
    {
        TournamentSpriteUtility.ConfigureTierBadge(badge, tier);
        notQualifiedPivot.SetActive(goal is not null);
        qualifiedPivot.SetActive(goal is null);
        if (goal is { } shown)
            bar.SetValue(Math.Min(shown.Progress, shown.Amount), Math.Max(1, shown.Amount));
        else
            ShowRank(rank);
    }

    // Before any run has a rank there is none to tell: the qualified look shows only that the player is in.
    private void ShowRank(int rank)
    {
        rankLabel.SceneObject.SetActive(rank > 0);
        qualifiedMark.SetActive(rank <= 0);
        if (rank > 0)
            rankLabel.text = TournamentMapButtonBase.RankText(rank);
    }
}
