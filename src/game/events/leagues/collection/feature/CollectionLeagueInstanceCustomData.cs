using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>One instance's score: the qualifying goal and the pieces that the service has not taken yet, which go with
/// the next submit or join.</summary>
public sealed class CollectionLeagueInstanceCustomData : LeagueInstanceCustomData
{
    /// <summary>The pieces that the service has taken: with the pending ones, the running total that each request
    /// carries, from which the service tells a request sent again after a lost reply from a new one.</summary>
    [JsonSerializable("slp")]
    public int SentLeagueProgress { get; set; }
}
