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
public sealed class OneLifeLeagueLeaderboardItem : LeaderboardItemExtensionBase
{
    [Authored, Required]
    private UILabel rankLabel = null!;

    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel scoreLabel = null!;

    [Authored, Required]
    private UISprite arrow = null!;

    /// <summary>The tier that the rank plays in next: the one above in the promotion zone, below in the demotion zone.</summary>
    [Authored]
    private UISprite? tierBadge = null;

    [Authored, Required]
    private UISprite card = null!;

    [Authored, Required]
    private SceneObject pendingOutline = null!;

    [Authored]
    private string ownCard = "card_gold";

    [Authored]
    private string otherCard = "card";

    private const int PendingMedalRank = 100;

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
        var medalRank = pending ? PendingMedalRank : entry.Rank;
        ConfigureRankSprite(medalRank);
        ConfigureRankRewardSprite(rewardIndex, rewards, inventory);
        if (objective is not null)
            ConfigureObjective(objective);
        rankLabel.SceneObject.SetActive(medalRank > 3);
        rankLabel.text = entry.Rank.ToString(CultureInfo.InvariantCulture);
        nameLabel.text =
            pending ? L.Get("Your current run")
            : entry.LeaderboardUser.Name is { Length: > 0 } name ? name
            : L.Get("You");
        scoreLabel.text = entry.Score.ToString("N0", CultureInfo.CurrentCulture);
        card.SpriteName = entry.IsLocalUser() ? ownCard : otherCard;
        card.Alpha = pending ? 0.55f : 1;
        pendingOutline.SetActive(pending);
        ConfigureTierBadgeAndArrow(currentTier, segment);
    }

    public void ConfigureTierBadgeAndArrow(int currentTier, LeagueSegment segment)
    {
        arrow.SceneObject.SetActive(segment != LeagueSegment.Remain);
        if (segment != LeagueSegment.Remain)
            arrow.SpriteName = segment == LeagueSegment.Promoted ? "Arrow_Green" : "Arrow_Red";
        if (tierBadge is not null)
            TournamentSpriteUtility.ConfigureTierBadge(
                tierBadge,
                segment switch
                {
                    LeagueSegment.Promoted => currentTier + 1,
                    LeagueSegment.Demoted => currentTier - 1,
                    _ => currentTier,
                }
            );
    }
}
