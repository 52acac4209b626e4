using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Puts on each row the chest of its rank's rewards, whose tooltip says what it holds and is reported.</summary>
public sealed class AttemptsTournamentRowRewards(
    ITournamentRankReward rewards,
    IInventoryDisplayHelper inventoryDisplayHelper,
    ITournamentLeaderboardTooltipListener tooltipListener
)
{
    public void Configure(AttemptsTournamentLeaderboardRow row)
    {
        if (row.Entry is not { } entry)
            return;
        var rank = entry.Rank;
        row.ConfigureRankRewardSprite(
            rewards.GetRankRewardIndex(rank),
            rewards.GetRankRewards(rank),
            inventoryDisplayHelper
        );
        row.AddTooltipShownListener(() => tooltipListener.OnTooltipShown(rank));
    }
}
