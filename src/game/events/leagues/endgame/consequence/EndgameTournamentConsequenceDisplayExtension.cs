using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Shows the objective's piece beside the run, and grows the frame from nothing while the backdrop fades in.</summary>
public sealed class EndgameTournamentConsequenceDisplayExtension
    : LeagueConsequencePanelExtensionBase<EndgameTournamentMetaData>;
