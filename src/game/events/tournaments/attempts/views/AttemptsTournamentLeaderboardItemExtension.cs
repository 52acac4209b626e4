using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// A row's look: the player's own card, the picture, a medal for the first three, the tier the rank leads to with
/// its arrow (the next tier's badge and a green arrow in the promotion zone, the one below and a red arrow in the
/// demotion zone) and the chest of the rank's reward band.
/// </summary>
public sealed class AttemptsTournamentLeaderboardItemExtension
    : LeaderboardItemExtensionBase,
        AttemptsTournamentLeaderboardItem.IExtension
{
    [Authored, Required]
    private UISprite backgroundSprite = null!;

    [Authored]
    private Color userColor = Color.White;

    [Authored]
    private string userBackground = "card_gold";

    [Authored]
    private string otherBackground = "card";

    /// <summary>The rank's number, which a medal replaces for the first three.</summary>
    [Authored]
    private UILabel? rankLabel = null;

    [Authored, Required]
    private UISprite tierBadgeSprite = null!;

    [Authored, Required]
    private UISprite arrowSprite = null!;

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
        backgroundSprite.SpriteName = itemState.IsLocalUser ? userBackground : otherBackground;
        backgroundSprite.Color = itemState.IsLocalUser ? userColor : Color.White;
        ConfigureUser(itemState.User, userImagesUpdater);
        ConfigureRankSprite(itemState.Rank);
        rankLabel?.SceneObject.SetActive(itemState.Rank is < 1 or > 3);
        ConfigureTier(itemState.CurrentTier, itemState.Segment);
        ConfigureRankRewardSprite(itemState.RankRewardIndex, itemState.RankRewards, inventoryDisplayHelper);
        if (!listening)
        {
            // Once: a row shown again keeps its one listener, which reports the rank it shows now.
            listening = true;
            AddTooltipShownListener(() => this.tooltipListener?.OnTooltipShown(rank));
        }
    }

    private void ConfigureTier(int currentTier, LeagueSegment segment)
    {
        tierBadgeSprite.SceneObject.SetActive(currentTier >= 0);
        arrowSprite.SceneObject.SetActive(currentTier >= 0 && segment != LeagueSegment.Remain);
        if (currentTier < 0)
            return;
        var (tier, arrow) = segment switch
        {
            LeagueSegment.Promoted => (currentTier + 1, "Arrow_Green"),
            LeagueSegment.Demoted => (currentTier - 1, "Arrow_Red"),
            _ => (currentTier, ""),
        };
        TournamentSpriteUtility.ConfigureTierBadge(tierBadgeSprite, tier);
        if (arrow != "")
            arrowSprite.SpriteName = arrow;
    }
}
