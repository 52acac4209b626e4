using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>One row of the league's board, its score the best committed run; the player's pending run is an outlined
/// row of its own.</summary>
public sealed class OneLifeLeagueLeaderboardItem : LeagueLeaderboardItemBase
{
    [Authored, Required]
    private SceneObject pendingOutline = null!;

    protected override bool IsPending(TournamentLeaderboardEntry entry) => entry.Type == EntryType.LocalUserPending;

    protected override void ShowPending(bool pending) => pendingOutline.SetActive(pending);
}
