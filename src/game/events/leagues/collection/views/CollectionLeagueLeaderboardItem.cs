using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.CollectionLeague;

/// <summary>What one row of the league's board shows.</summary>
/// <param name="RankRewardIndex">The band of the rank's reward in the current tier; <see cref="int.MaxValue"/> for
/// none.</param>
/// <param name="RankRewards">The rank's reward in the current tier, the tier's default outside every band.</param>
/// <param name="IsLocalUser">The row is the player's.</param>
public sealed record LeaderboardViewItemState(
    int Rank,
    int CurrentTier,
    LeagueSegment Segment,
    int RankRewardIndex,
    List<ItemAmount> RankRewards,
    bool IsLocalUser,
    TournamentLeaderboardEntry Entry,
    ILeaderboardUser User
);

/// <summary>One row of the league's board: the rank, the name and the pieces collected; the game's extension on the
/// same template does the rest.</summary>
[Authored]
public sealed class CollectionLeagueLeaderboardItem : ExtensibleVisual<CollectionLeagueLeaderboardItem.IExtension>
{
    /// <summary>The card, picture, medal, tier badge and arrow, chest and piece of a row.</summary>
    public interface IExtension
    {
        void Initialize(
            LeaderboardViewItemState itemState,
            CollectionLeagueMetaData? metaData,
            IUserImagesUpdater userImagesUpdater,
            IInventoryDisplayHelper inventoryDisplayHelper,
            ITournamentLeaderboardTooltipListener? tooltipListener
        );
    }

    private UILabel rankLabel = null!,
        nameLabel = null!,
        scoreLabel = null!;

    public UIElement Element => Require<UIElement>();

    public void Initialize(
        LeaderboardViewItemState itemState,
        CollectionLeagueMetaData? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener? tooltipListener
    )
    {
        rankLabel.text = itemState.Rank.ToString(CultureInfo.InvariantCulture);
        nameLabel.ShowLiterally(itemState.User.Name is { Length: > 0 } name ? name : L.Get("You"));
        scoreLabel.text = itemState.Entry.Score.ToString(CultureInfo.InvariantCulture);
        Extension?.Initialize(itemState, metaData, userImagesUpdater, inventoryDisplayHelper, tooltipListener);
    }
}
