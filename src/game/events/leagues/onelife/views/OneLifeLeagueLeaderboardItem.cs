using System.Globalization;
using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>One row of the league's board: rank or medal, picture, name, the best committed run, the chest of the
/// rank's reward, an arrow where the rank moves the tier; the player's pending run is an outlined row of its own.</summary>
public sealed class OneLifeLeagueLeaderboardItem : TournamentLeaderboardRowBase
{
    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel scoreLabel = null!;

    [Authored, Required]
    private SceneObject pendingOutline = null!;

    private const int PendingMedalRank = 100;

    /// <summary>A run not yet on the board shows through its card.</summary>
    private const float PendingAlpha = 0.55f;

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
        var pending = entry.Type == EntryType.LocalUserPending;
        // The run not yet submitted wins no medal, whatever its place.
        ConfigureRank(pending ? PendingMedalRank : entry.Rank, entry.Rank);
        ConfigureRankRewardSprite(rewardIndex, rewards, inventory);
        if (objective is not null)
            ConfigureObjective(objective);
        nameLabel.text =
            pending ? L.Get("Your current run")
            : entry.LeaderboardUser.Name is { Length: > 0 } name ? name
            : L.Get("You");
        scoreLabel.text = entry.Score.ToString("N0", CultureInfo.CurrentCulture);
        ConfigureBackground(entry.IsLocalUser(), pending ? PendingAlpha : 1);
        pendingOutline.SetActive(pending);
        ConfigureTierBadgeAndArrow(currentTier, segment);
    }
}
