/*
 * Keeps the league type's change time under "timestamp", DateTime.MinValue until one is set.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueTypeCustomData : LeagueTypeCustomData
{
    [JsonSerializable("timestamp")]
    public override DateTime ChangedTimestamp { get; set; } = DateTime.MinValue;
}
