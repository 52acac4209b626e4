/*
 * Keeps the league's per-type record, whose change time is stored under "time" and starts at
 * DateTime.MinValue.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public sealed class OneLifeLeagueTypeCustomData : LeagueTypeCustomData
{
    [JsonSerializable("time")]
    public override DateTime ChangedTimestamp { get; set; } = DateTime.MinValue;
}
