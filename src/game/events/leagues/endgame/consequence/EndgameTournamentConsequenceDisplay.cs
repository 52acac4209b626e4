using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's panel of the giving-up dialog.</summary>
public interface IEndgameTournamentConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(int progress, EndgameTournamentMetaData? metaData);
}

/// <summary>The giving-up dialog's panel: the run at stake; the game's extension adds the piece and the entrance.</summary>
public sealed class EndgameTournamentConsequenceDisplay
    : LeagueConsequenceDisplayBase<EndgameTournamentMetaData>,
        IEndgameTournamentConsequenceDisplay;
