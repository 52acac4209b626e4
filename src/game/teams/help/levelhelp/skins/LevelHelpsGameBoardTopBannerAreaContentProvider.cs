using CorvaneModules.DynamicContentAreas;
using CorvaneModules.LevelHelps;
using CorvaneModules.LevelHelps.Assets;

namespace Moravel.LevelHelps;

/// <summary>The banner "Beat the level to help X!" on the board, second in the board's area while a help is played.</summary>
public sealed class LevelHelpsGameBoardTopBannerAreaContentProvider(
    ILevelHelpState levelHelpState,
    IAssetModelFactory assetModelFactory
) : LevelHelpsGameBoardAreaContentProvider(levelHelpState, assetModelFactory)
{
    protected override AreaContentTemplate Piece(IAssetModel assets) => assets.GetLevelHelpsTopBannerGameBoard();
}
