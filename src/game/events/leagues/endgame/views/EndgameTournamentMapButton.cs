using System.Globalization;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament down the garden's left edge: a sticker of the piece to collect, in its colour, with the
/// time left on a plate below.</summary>
public sealed class EndgameTournamentMapButton : ButtonAreaButton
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
