using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.OneLifeLeague;

/// <summary>A row's look: the player's committed and pending cards in their colours, the pending run outlined and
/// without a medal whatever its place, the picture, the tier its rank plays in next with the arrow of the move, the
/// chest of the rank's reward with its tooltip, and the objective's piece.</summary>
[Authored]
public sealed class OneLifeLeagueLeaderboardItemExtension
    : LeagueLeaderboardItemExtensionBase,
        OneLifeLeagueLeaderboardItem.IExtension
{
    public Color userCommittedColor = Color.White;

    public Color userPendingColor = Color.White;

    /// <summary>Drawn over the pending run's row only.</summary>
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
        ConfigureCommittedOrPendingCard(entry, PendingAlpha, userCommittedColor, userPendingColor, userPendingOverlay);
        Show(itemState, pending, metaData?.ObjectiveType, userImagesUpdater, inventoryDisplayHelper, tooltipListener);
    }
}
