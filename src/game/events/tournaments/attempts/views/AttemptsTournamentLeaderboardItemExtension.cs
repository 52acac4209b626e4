using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// A row's look: the player's own card, the picture, a medal for the first three, the tier the rank leads to with
/// its arrow and the chest of the rank's reward band.
/// </summary>
public sealed class AttemptsTournamentLeaderboardItemExtension
    : TournamentLeaderboardRowBase,
        AttemptsTournamentLeaderboardItem.IExtension
{
    private ITournamentLeaderboardTooltipListener? tooltipListener;
    private int rank;
    private bool listening;

    public void Initialize(
        AttemptsTournamentLeaderboardViewItemState itemState,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener tooltipListener
    )
    {
        (this.tooltipListener, rank) = (tooltipListener, itemState.Rank);
        ConfigureBackground(itemState.IsLocalUser);
        ConfigureUser(itemState.User, userImagesUpdater);
        ConfigureRank(itemState.Rank, itemState.Rank);
        ConfigureTierBadgeAndArrow(itemState.CurrentTier, itemState.Segment);
        ConfigureRankRewardSprite(itemState.RankRewardIndex, itemState.RankRewards, inventoryDisplayHelper);
        if (!listening)
        {
            // Once: a row shown again keeps its one listener, which reports the rank it shows now.
            listening = true;
            AddTooltipShownListener(() => this.tooltipListener?.OnTooltipShown(rank));
        }
    }
}
