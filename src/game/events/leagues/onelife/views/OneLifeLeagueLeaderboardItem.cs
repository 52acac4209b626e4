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
[Authored]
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
        // A rival's name is what a player wrote: its sprites' encodings show as the characters they are.
        nameLabel.ShowLiterally(
            pending ? L.Get("Your current run")
            : itemState.User.Name is { Length: > 0 } name ? name
            : L.Get("You")
        );
        scoreLabel.text = itemState.Entry.Score.ToString(CultureInfo.InvariantCulture);
        Extension?.Initialize(itemState, metaData, userImagesUpdater, inventoryDisplayHelper, tooltipListener);
    }
}
