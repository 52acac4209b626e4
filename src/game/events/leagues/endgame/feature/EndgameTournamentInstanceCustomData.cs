using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>One instance's score and its place in the level sequence.</summary>
public sealed class EndgameTournamentInstanceCustomData : TournamentFeatureInstanceCustomData
{
    /// <summary>Points of won levels since the last commit or loss.</summary>
    [JsonSerializable("pp")]
    public int PendingProgress { get; set; }

    /// <summary>Levels won, lost or interrupted: the position in the level sequence.</summary>
    [JsonSerializable("lp")]
    public int LevelsPlayed { get; set; }

    /// <summary>For analytics: levels since the last commit or loss.</summary>
    [JsonSerializable("lpsse")]
    public int LevelsPlayedSinceScoreEvent { get; set; }

    /// <summary>A committed run that the service has not accepted yet; -1 for none.</summary>
    [JsonSerializable("lcp")]
    public int LocalCommittedProgress { get; set; } = -1;

    /// <summary>The best committed run: the player's score on the leaderboard.</summary>
    [JsonSerializable("bp")]
    public int BestProgress { get; set; }

    [JsonSerializable("hssv")]
    public bool HasSeenStartView { get; set; }

    [JsonSerializable("hsi")]
    public bool HasSeenInfoView { get; set; }
}
