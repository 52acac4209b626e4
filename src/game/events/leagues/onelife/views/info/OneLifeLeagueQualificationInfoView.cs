using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>Its template says it all by itself.</remarks>
public sealed class OneLifeLeagueQualificationInfoView : LeagueQualificationInfoViewBase<OneLifeLeagueMetaData>;
