using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>Announces a new instance once; the game's extension dresses it in the colour the players will collect.</summary>
public sealed class EndgameTournamentStartView : ExtensibleView<EndgameTournamentStartView.IExtension>
{
    /// <summary>The game's look of the announcement.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);
    }

    public void Initialize(EndgameTournamentMetaData? metaData) => Extension?.Initialize(metaData);

    public void DismissClick(UIEvent e) => Close(0);
}
