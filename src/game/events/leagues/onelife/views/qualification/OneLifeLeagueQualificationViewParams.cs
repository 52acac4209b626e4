using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public sealed record OneLifeLeagueQualificationViewParams : LeagueQualificationViewParams<OneLifeLeagueMetaData>;
