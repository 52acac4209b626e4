using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How the leaderboard's view adjusts the player's own row.</summary>
public interface IOneLifeLeagueLeaderboardModifier
{
    void SetUserEntryType(ITournamentLeaderboard leaderboard, EntryType newType);

    /// <summary>A submitted row at 0 is no run at all: the pending row stands alone.</summary>
    void RemoveUserCommittedScoreIfZero(ITournamentLeaderboard leaderboard);
}

/// <inheritdoc cref="IOneLifeLeagueLeaderboardModifier"/>
public sealed class OneLifeLeagueLeaderboardModifier : IOneLifeLeagueLeaderboardModifier
{
    public void SetUserEntryType(ITournamentLeaderboard leaderboard, EntryType newType)
    {
        if (leaderboard.GetEntryForType(EntryType.LocalUserSubmitted) is { } own)
            own.Type = newType;
    }

    public void RemoveUserCommittedScoreIfZero(ITournamentLeaderboard leaderboard) =>
        leaderboard.Entries.RemoveAll(entry => entry is { Type: EntryType.LocalUserSubmitted, Score: 0 });
}
