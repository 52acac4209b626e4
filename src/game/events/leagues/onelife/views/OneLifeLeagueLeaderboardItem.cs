using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What one row of the league's board shows.</summary>
/// <param name="RankRewardIndex">The band of the rank's reward in the current tier; <see cref="int.MaxValue"/> for
/// none.</param>
/// <param name="RankRewards">The rank's reward in the current tier, the tier's default outside every band.</param>
public sealed record OneLifeLeagueLeaderboardItemState(
    int Rank,
    int RankRewardIndex,
    List<ItemAmount> RankRewards,
    TournamentLeaderboardEntry Entry,
    ILeaderboardUser User,
    int CurrentTier,
    LeagueSegment Segment
);

/// <summary>One row of the league's board: the rank (none for the pending run), the name and the best committed run;
/// the game's extension on the same template does the rest.</summary>
public sealed class OneLifeLeagueLeaderboardItem : ExtensibleVisual<OneLifeLeagueLeaderboardItem.IExtension>
{
    /// <summary>The card, picture, medal, tier badge and arrow, chest and piece of a row.</summary>
    public interface IExtension
    {
        void Initialize(
            OneLifeLeagueLeaderboardItemState itemState,
            OneLifeLeagueMetaData? metaData,
            IUserImagesUpdater userImagesUpdater,
            IInventoryDisplayHelper inventoryDisplayHelper,
            ITournamentLeaderboardTooltipListener? tooltipListener
        );
    }

    [Authored, Required]
    private UILabel rankLabel = null!,
        nameLabel = null!,
        scoreLabel = null!;

    public UIElement Element => Require<UIElement>();

    public void Initialize(
        OneLifeLeagueLeaderboardItemState itemState,
        OneLifeLeagueMetaData? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener? tooltipListener
    )
    {
        var pending = itemState.Entry.Type == EntryType.LocalUserPending;
        rankLabel.text = pending ? "" : itemState.Rank.ToString(CultureInfo.InvariantCulture);
        nameLabel.text =
            pending ? L.Get("Your current run")
            : itemState.User.Name is { Length: > 0 } name ? name
            : L.Get("You");
        scoreLabel.text = itemState.Entry.Score.ToString(CultureInfo.InvariantCulture);
        Extension?.Initialize(itemState, metaData, userImagesUpdater, inventoryDisplayHelper, tooltipListener);
    }
}

/// <summary>A row's look: the player's committed and pending cards in their colours, the pending run outlined and
/// without a medal whatever its place, the picture, the tier its rank plays in next with the arrow of the move, the
/// chest of the rank's reward with its tooltip, and the objective's piece.</summary>
public sealed class OneLifeLeagueLeaderboardItemExtension
    : LeagueLeaderboardItemExtensionBase,
        OneLifeLeagueLeaderboardItem.IExtension
{
    [Authored]
    public Color userCommittedColor = Color.White;

    [Authored]
    public Color userPendingColor = Color.White;

    /// <summary>Drawn over the pending run's row only.</summary>
    [Authored, Required]
    public SceneObject userPendingOverlay = null!;

    public void Initialize(
        OneLifeLeagueLeaderboardItemState itemState,
        OneLifeLeagueMetaData? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener? tooltipListener
    )
    {
        var entry = itemState.Entry;
        var pending = entry.Type == EntryType.LocalUserPending;
        ConfigureBackground(entry.IsLocalUser(), pending ? PendingAlpha : 1);
        if (entry.Type == EntryType.LocalUserSubmitted)
            backgroundSprite.Color = userCommittedColor;
        else if (pending)
            backgroundSprite.Color = userPendingColor;
        userPendingOverlay.SetActive(pending);
        Show(
            itemState.Rank,
            pending,
            itemState.User,
            itemState.CurrentTier,
            itemState.Segment,
            itemState.RankRewardIndex,
            itemState.RankRewards,
            metaData?.ObjectiveType,
            userImagesUpdater,
            inventoryDisplayHelper,
            tooltipListener
        );
    }
}
