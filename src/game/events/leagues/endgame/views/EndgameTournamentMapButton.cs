using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament down the garden's left edge, with the time left on a plate below; the game's extension
/// shows what it asks to collect.</summary>
public sealed class EndgameTournamentMapButton : ButtonAreaButton, IExtensibleVisual
{
    /// <summary>The game's look of the button.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);
    }

    public void Initialize(EndgameTournamentMetaData? metaData) => Get<IExtension>()?.Initialize(metaData);
}
