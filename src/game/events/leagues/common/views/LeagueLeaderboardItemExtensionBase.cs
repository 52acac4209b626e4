using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>What the rows of every league's board show beside their labels: the picture, a medal for the first three
/// (the rank's number where none stands), the tier the rank plays in next with the arrow of its move, the chest of the
/// rank's reward with its tooltip, and the instance's piece. A league adds its cards' colours.</summary>
public abstract class LeagueLeaderboardItemExtensionBase : TournamentLeaderboardRowBase
{
    /// <summary>No medal: the pending run has none, whatever its place.</summary>
    private const int NoMedal = 100;

    /// <summary>A run not yet on the board shows through its card.</summary>
    protected const float PendingAlpha = 0.55f;

    private ITournamentLeaderboardTooltipListener? tooltipListener;
    private int rank;
    private bool listening;

    /// <param name="pending">The row is the player's run not yet on the board.</param>
    protected void Show(
        ILeagueLeaderboardItemState itemState,
        bool pending,
        string? objectiveType,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener? tooltipListener
    )
    {
        (this.tooltipListener, rank) = (tooltipListener, itemState.Rank);
        ConfigureUser(itemState.User, userImagesUpdater);
        var medalRank = pending ? NoMedal : rank;
        ConfigureRankSprite(medalRank);
        rankLabel?.SceneObject.SetActive(medalRank is < 1 or > 3);
        ConfigureTierBadgeAndArrow(itemState.CurrentTier, itemState.Segment);
        ConfigureRankRewardSprite(itemState.RankRewardIndex, itemState.RankRewards, inventoryDisplayHelper);
        if (TournamentGoalData.TryParse(objectiveType) is { } objective)
            ConfigureObjective(objective);
        if (!listening)
        {
            // Once: a row shown again keeps its one listener, which reports the rank it shows now.
            listening = true;
            AddTooltipShownListener(OnTooltipShown);
        }
    }

    public void OnTooltipShown() => tooltipListener?.OnTooltipShown(rank);
}
