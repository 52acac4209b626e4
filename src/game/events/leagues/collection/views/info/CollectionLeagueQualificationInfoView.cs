using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueQualificationInfoView : LeagueQualificationInfoViewBase<CollectionLeagueMetaData>;
