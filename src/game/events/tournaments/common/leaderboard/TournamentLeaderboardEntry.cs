namespace CorvaneModules.Tournaments;

/// <summary>One competitor on a leaderboard, with its competition rank once ranks are worked out.</summary>
public sealed class TournamentLeaderboardEntry(
    string profileId,
    int score,
    EntryType type,
    ILeaderboardUser leaderboardUser
)
{
    public string ProfileId { get; } = profileId;

    public int Score { get; set; } = score;

    /// <summary>Where a list places the entry; the rank, unless a view gives an entry of its own another place.</summary>
    public int SortingRank { get; set; }

    /// <summary>1-based; equal scores share a rank.</summary>
    public int Rank { get; set; }

    public EntryType Type { get; set; } = type;

    public ILeaderboardUser LeaderboardUser { get; } = leaderboardUser;

    public bool IsLocalUser() => Type != EntryType.OtherUser;

    public TournamentLeaderboardEntry Copy() =>
        new(ProfileId, Score, Type, LeaderboardUser) { Rank = Rank, SortingRank = SortingRank };

    public override bool Equals(object? obj) =>
        obj is TournamentLeaderboardEntry other
        && string.Equals(ProfileId, other.ProfileId, StringComparison.Ordinal)
        && Score == other.Score
        && SortingRank == other.SortingRank
        && Type == other.Type
        && ReferenceEquals(LeaderboardUser, other.LeaderboardUser);

    public override int GetHashCode() =>
        HashCode.Combine(StringComparer.Ordinal.GetHashCode(ProfileId), Score, SortingRank, Type);
}
