using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>What one row of the tournament's board shows.</summary>
public sealed record EndgameTournamentLeaderboardItemState(
    int Rank,
    int RankRewardIndex,
    List<ItemAmount> RankRewards,
    TournamentLeaderboardEntry Entry,
    ILeaderboardUser User
);

/// <summary>One row of the tournament's board: the name and the committed run with the thousands marked; the
/// game's extension on the same template does the rest.</summary>
public sealed class EndgameTournamentLeaderboardItem : Component, IExtensibleVisual
{
    /// <summary>The card, picture, medal, chest and piece of a row.</summary>
    public interface IExtension
    {
        void Initialize(
            EndgameTournamentLeaderboardItemState itemState,
            EndgameTournamentMetaData? metaData,
            IUserImagesUpdater userImagesUpdater,
            IInventoryDisplayHelper inventoryDisplayHelper
        );
    }

    [Authored, Required]
    private UILabel nameLabel = null!,
        scoreLabel = null!;

    public UIElement Element => Require<UIElement>();

    public void Initialize(
        EndgameTournamentLeaderboardItemState state,
        EndgameTournamentMetaData? metaData,
        IUserImagesUpdater userImages,
        IInventoryDisplayHelper inventory
    )
    {
        var pending = state.Entry.Type == EntryType.LocalUserPending;
        nameLabel.text = pending ? L.Get("Your current run") : NameOf(state.User);
        scoreLabel.text = state.Entry.Score.ToString("N0", CultureInfo.CurrentCulture);
        Get<IExtension>()?.Initialize(state, metaData, userImages, inventory);
    }

    private static string NameOf(ILeaderboardUser user) => user.Name is { Length: > 0 } name ? name : L.Get("You");
}

/// <summary>A row's look: the player's committed and pending cards in their colours, the pending run outlined and
/// without a medal whatever its place, the picture, the chest of the rank's reward and the objective's piece.</summary>
public sealed class EndgameTournamentLeaderboardItemExtension
    : TournamentLeaderboardRowBase,
        EndgameTournamentLeaderboardItem.IExtension
{
    /// <summary>The pending run has no medal, whatever its place.</summary>
    private const int NoMedal = 100;

    [Authored]
    public Color userCommittedColor = Color.White;

    [Authored]
    public Color userPendingColor = Color.White;

    /// <summary>The pending run's card shows through a little.</summary>
    [Authored]
    public float userPendingAlpha = 0.6f;

    /// <summary>Drawn over the pending run's row only.</summary>
    [Authored, Required]
    public SceneObject userPendingOverlay = null!;

    public void Initialize(
        EndgameTournamentLeaderboardItemState itemState,
        EndgameTournamentMetaData? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        var entry = itemState.Entry;
        var pending = entry.Type == EntryType.LocalUserPending;
        ConfigureBackground(entry.IsLocalUser(), pending ? userPendingAlpha : 1);
        if (entry.Type == EntryType.LocalUserSubmitted)
            backgroundSprite.Color = userCommittedColor;
        else if (pending)
            backgroundSprite.Color = userPendingColor;
        userPendingOverlay.SetActive(pending);
        ConfigureUser(itemState.User, userImagesUpdater);
        ConfigureRank(pending ? NoMedal : itemState.Rank, itemState.Rank);
        ConfigureRankRewardSprite(itemState.RankRewardIndex, itemState.RankRewards, inventoryDisplayHelper);
        if (TournamentGoalData.TryParse(metaData?.ObjectiveType) is { } objective)
            ConfigureObjective(objective);
        ConfigureTierBadgeAndArrow(-1, LeagueSegment.Remain);
    }
}
