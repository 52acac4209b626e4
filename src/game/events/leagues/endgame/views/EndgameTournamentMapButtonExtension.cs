/*
 * Turns the objective type in the tournament's metadata into the sprite name of a coloured piece
 * and sets it on the map button. Missing metadata, an unparsable type or an empty colour name
 * leaves the sprite as it was.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>A sticker of the piece to collect, in its colour.</summary>
[Authored]
public sealed class EndgameTournamentMapButtonExtension : Component, EndgameTournamentMapButton.IExtension
{
    public const string PieceSpriteFormat = "EndgameSticker_Piece_{0}";

    private UISprite pieceSprite = null!;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        if (TournamentGoalData.TryParse(metaData?.ObjectiveType)?.ColorVisualName is { Length: > 0 } colour)
            pieceSprite.SpriteName = string.Format(CultureInfo.InvariantCulture, PieceSpriteFormat, colour);
    }
}
