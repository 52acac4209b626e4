using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>One instance's score: the qualifying goal and the pieces that the service has not taken yet.</summary>
public sealed class CollectionLeagueInstanceCustomData : TournamentFeatureInstanceCustomData
{
    /// <summary>Never above the instance's qualifying amount.</summary>
    [JsonSerializable("qgp")]
    public int QualifyingGoalProgress { get; set; }

    /// <summary>Pieces collected and not yet accepted by the service: they go with the next submit or join.</summary>
    [JsonSerializable("plp")]
    public int PendingLeagueProgress { get; set; }

    [JsonSerializable("lgric")]
    public int HighestClaimedGroupRewardIndex { get; set; } = -1;

    [JsonSerializable("hcqr")]
    public bool HasClaimedQualifyingReward { get; set; }

    [JsonSerializable("lsqp")]
    public int LastShownQualificationProgress { get; set; }

    [JsonSerializable("lsggp")]
    public int LastShownGroupGoalProgress { get; set; }
}
