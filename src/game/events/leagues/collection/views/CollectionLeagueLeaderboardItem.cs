using System.Globalization;
using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.CollectionLeague;

/// <summary>One row of the league's board: rank or medal, picture, name, the pieces collected with their picture, the
/// chest of the rank's reward, and the tier the rank plays in next with its arrow.</summary>
public sealed class CollectionLeagueLeaderboardItem : TournamentLeaderboardRowBase
{
    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel scoreLabel = null!;

    public UIElement Element => Require<UIElement>();

    public void Show(
        TournamentLeaderboardEntry entry,
        LeagueSegment segment,
        int currentTier,
        TournamentGoalData? objective,
        int rewardIndex,
        List<ItemAmount> rewards,
        IInventoryDisplayHelper inventory,
        IUserImagesUpdater userImages
    )
    {
        ConfigureUser(entry.LeaderboardUser, userImages);
        ConfigureRank(entry.Rank, entry.Rank);
        ConfigureRankRewardSprite(rewardIndex, rewards, inventory);
        if (objective is not null)
            ConfigureObjective(objective);
        nameLabel.text = entry.LeaderboardUser.Name is { Length: > 0 } name ? name : L.Get("You");
        scoreLabel.text = entry.Score.ToString("N0", CultureInfo.CurrentCulture);
        ConfigureBackground(entry.IsLocalUser());
        ConfigureTierBadgeAndArrow(currentTier, segment);
    }
}
