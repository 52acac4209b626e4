using CorvaneModules.Localization;
using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>What every league's row state holds for the row's labels and its extension.</summary>
public interface ILeagueLeaderboardItemState
{
    int Rank { get; }

    TournamentLeaderboardEntry Entry { get; }

    ILeaderboardUser User { get; }

    /// <summary>The player's tier, the same on every row.</summary>
    int CurrentTier { get; }

    /// <summary>Where the rank falls in the tier.</summary>
    LeagueSegment Segment { get; }

    /// <summary>The band of the rank's reward in the tier; <see cref="int.MaxValue"/> for none.</summary>
    int RankRewardIndex { get; }

    List<ItemAmount> RankRewards { get; }
}

/// <summary>What the game's extension on a league's row is given: the card, picture, medal, tier badge and arrow,
/// chest and piece are its own.</summary>
public interface ILeagueLeaderboardItemExtension<in TState, in TMeta>
    where TMeta : class
{
    void Initialize(
        TState itemState,
        TMeta? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener? tooltipListener
    );
}

/// <summary>One row of a league's board: the rank, the name and the score; the game's extension on the same template
/// does the rest.</summary>
/// <typeparam name="TExtension">The league's own extension of its row.</typeparam>
/// <typeparam name="TState">What the league's row shows.</typeparam>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
[Authored]
public abstract class LeagueLeaderboardItem<TExtension, TState, TMeta> : TournamentLeaderboardItemBase<TExtension>
    where TExtension : class, ILeagueLeaderboardItemExtension<TState, TMeta>
    where TState : ILeagueLeaderboardItemState
    where TMeta : class
{
    /// <summary>Whether the league's board has a row of the player's run not yet submitted, which has no rank.</summary>
    protected virtual bool ShowsPendingRun => false;

    public void Initialize(
        TState itemState,
        TMeta? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener? tooltipListener
    )
    {
        var pending = ShowsPendingRun && itemState.Entry.Type == EntryType.LocalUserPending;
        ShowLabels(
            pending ? null : itemState.Rank,
            pending ? L.Get("Your current run")
                : itemState.User.Name is { Length: > 0 } name ? name
                : L.Get("You"),
            itemState.Entry.Score
        );
        Extension?.Initialize(itemState, metaData, userImagesUpdater, inventoryDisplayHelper, tooltipListener);
    }
}
