using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Shows the objective's piece, and grows the panel's frame from nothing while its backdrop fades in.</summary>
public sealed class CollectionLeagueConsequenceDisplayExtension
    : LeagueConsequencePanelExtensionBase<CollectionLeagueMetaData>;
