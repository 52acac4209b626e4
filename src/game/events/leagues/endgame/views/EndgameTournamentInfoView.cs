using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's rules; the game's extension puts the objective's piece in the text and the pictures.</summary>
public sealed class EndgameTournamentInfoView : ExtensibleView<EndgameTournamentInfoView.IExtension>
{
    /// <summary>The game's look of the rules.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);
    }

    public void Initialize(EndgameTournamentMetaData? metaData) => Extension?.Initialize(metaData);

    public void DismissClick(UIEvent e) => Close(0);
}
