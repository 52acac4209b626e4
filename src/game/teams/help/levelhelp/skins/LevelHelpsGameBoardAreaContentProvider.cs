using CorvaneModules.DynamicContentAreas;
using CorvaneModules.LevelHelps;
using CorvaneModules.LevelHelps.Assets;

namespace Moravel.LevelHelps;

/// <summary>One of the help's pieces in an area of the board, shown while a help is played.</summary>
public abstract class LevelHelpsGameBoardAreaContentProvider(
    ILevelHelpState levelHelpState,
    IAssetModelFactory assetModelFactory
) : IAreaContentProvider
{
    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (!levelHelpState.IsHelpInProgress)
            yield break;
        yield return Piece(assetModelFactory.Build()).CreateAreaContentForWidget(widgetId);
    }

    /// <summary>The piece this area shows, of the help's assets.</summary>
    protected abstract AreaContentTemplate Piece(IAssetModel assets);
}
