using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>One instance's score: the qualifying goal, the pending run that a lost level loses, the committed runs.</summary>
public sealed class OneLifeLeagueInstanceCustomData : LeagueInstanceCustomData
{
    /// <summary>The best committed run: the player's score on the leaderboard.</summary>
    [JsonSerializable("bp")]
    public int BestProgress { get; set; }

    [JsonSerializable("lsclr")]
    public int LastShownCommittedLeaderboardRank { get; set; }

    /// <summary>For analytics: levels since the last commit or loss.</summary>
    [JsonSerializable("lpsse")]
    public int LevelsPlayedSinceScoreEvent { get; set; }

    /// <summary>A committed run that the service has not accepted yet; -1 for none.</summary>
    [JsonSerializable("lcp")]
    public int LocalCommittedProgress { get; set; } = -1;
}
