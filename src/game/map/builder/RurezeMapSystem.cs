using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using Moravel.Props;

namespace Moravel.Map;

/// <summary>What the map module offers to the boot and to the modules built after it.</summary>
public sealed record RurezeMapSystem(
    IMainMapStateFactory MainMapStateFactory,
    IStorySystem Story,
    IPropsModel PropsModel,
    IFullScreenManager FullScreenManager,
    IMapAreaDownloader MapAreaDownloader,
    IChoosePropControllerFactory ChoosePropControllerFactory,
    IRurezeMapLOD Lod,
    IMapAssetLoaderFactory MapAssetLoaderFactory,
    IMapStreamingQuery MapStreamingQuery
) : ISystem;
