using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed record CollectionLeagueQualificationViewParams : LeagueQualificationViewParams<CollectionLeagueMetaData>;
