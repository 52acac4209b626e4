using CorvaneModules.DynamicContentAreas;
using CorvaneModules.LevelHelps;
using CorvaneModules.LevelHelps.Assets;

namespace Moravel.LevelHelps;

/// <summary>The help's logo on the board, first in the board's logo area while a help is played.</summary>
public sealed class LevelHelpsGameBoardLogoAreaContentProvider(
    ILevelHelpState levelHelpState,
    IAssetModelFactory assetModelFactory
) : LevelHelpsGameBoardAreaContentProvider(levelHelpState, assetModelFactory)
{
    protected override AreaContentTemplate Piece(IAssetModel assets) => assets.GetLevelHelpsLogoGameBoard();
}
