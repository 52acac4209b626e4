using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>One row of a league's board: rank or medal, picture, name, score, the chest of the rank's reward, and the
/// tier the rank plays in next with its arrow. A league whose board also ranks the player's run not yet submitted
/// says which row that is and what else the row shows of it.</summary>
public abstract class LeagueLeaderboardItemBase : TournamentLeaderboardRowBase
{
    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel scoreLabel = null!;

    private const int PendingMedalRank = 100;

    /// <summary>A run not yet on the board shows through its card.</summary>
    private const float PendingAlpha = 0.55f;

    public UIElement Element => Require<UIElement>();

    /// <summary>Whether the row is the player's run not yet on the board.</summary>
    protected virtual bool IsPending(TournamentLeaderboardEntry entry) => false;

    /// <summary>What else the row shows of a pending run, or hides again of one before.</summary>
    protected virtual void ShowPending(bool pending) { }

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
        var pending = IsPending(entry);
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
        ShowPending(pending);
        ConfigureTierBadgeAndArrow(currentTier, segment);
    }
}
