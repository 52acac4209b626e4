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

    [Authored, Required]
    private UISprite card = null!;

    [Authored, Required]
    private SceneObject pendingOutline = null!;

    [Authored]
    private string ownCard = "card_gold";

    [Authored]
    private string otherCard = "card";

    public UIElement Element => Require<UIElement>();

    public void Show(
        TournamentLeaderboardEntry entry,
        LeagueSegment segment,
        int rewardIndex,
        List<ItemAmount> rewards,
        IInventoryDisplayHelper inventory,
        IUserImagesUpdater userImages
    )
    {
        ConfigureUser(entry.LeaderboardUser, userImages);
        ConfigureRankSprite(entry.Rank);
        ConfigureRankRewardSprite(rewardIndex, rewards, inventory);
        rankLabel.SceneObject.SetActive(entry.Rank > 3);
        rankLabel.text = entry.Rank.ToString(CultureInfo.InvariantCulture);
        var pending = entry.Type == EntryType.LocalUserPending;
        nameLabel.text =
            pending ? L.Get("Your current run")
            : entry.LeaderboardUser.Name is { Length: > 0 } name ? name
            : L.Get("You");
        scoreLabel.text = entry.Score.ToString("N0", CultureInfo.CurrentCulture);
        card.SpriteName = entry.IsLocalUser() ? ownCard : otherCard;
        card.Alpha = pending ? 0.55f : 1;
        pendingOutline.SetActive(pending);
        arrow.SceneObject.SetActive(segment != LeagueSegment.Remain);
        if (segment != LeagueSegment.Remain)
            arrow.SpriteName = segment == LeagueSegment.Promoted ? "Arrow_Green" : "Arrow_Red";
    }
}
