using System.Globalization;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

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

/// <summary>A sticker of the piece to collect, in its colour.</summary>
public sealed class EndgameTournamentMapButtonExtension : Component, EndgameTournamentMapButton.IExtension
{
    public const string PieceSpriteFormat = "EndgameSticker_Piece_{0}";

    [Authored, Required]
    private UISprite pieceSprite = null!;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        if (TournamentGoalData.TryParse(metaData?.ObjectiveType)?.ColorVisualName is { Length: > 0 } colour)
            pieceSprite.SpriteName = string.Format(CultureInfo.InvariantCulture, PieceSpriteFormat, colour);
    }
}
