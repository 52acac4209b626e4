using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>A step that brings a downloadable asset, which the task fetches when it starts.</summary>
public interface IActionWithStreamingAsset
{
    StreamingAsset StreamingAsset { get; }
}

/// <summary>Covers the map with a drawn scene of the story.</summary>
[Authored]
public sealed class MapActionShowImage : MapAction, IActionWithStreamingAsset
{
    public string imagePath = "";

    [StreamingAssetGroup("StoryImages")]
    public StreamingAsset image = new();

    public bool preserveBlackBars;

    public bool useShadedMesh;

    /// <summary>The name of the view's shaded surface to draw on.</summary>
    public string shaderName = "";

    public StreamingAsset StreamingAsset => image;
}

/// <inheritdoc cref="MapActionShowImage"/>
public sealed class MapActionShowImageLogic(IFullscreenImageController images) : ActionLogicBase<MapActionShowImage>
{
    protected override IEnumerator RunLogic(MapActionShowImage mapAction, ITaskRunContext context) =>
        images.ShowFullScreenImage(
            mapAction.image,
            mapAction.preserveBlackBars,
            context,
            mapAction.useShadedMesh ? mapAction.shaderName : ""
        );
}

/// <inheritdoc cref="MapActionHideImage"/>
public sealed class MapActionHideImageLogic(IFullscreenImageController images) : ActionLogicBase<MapActionHideImage>
{
    protected override IEnumerator RunLogic(MapActionHideImage mapAction, ITaskRunContext context) =>
        images.HideFullScreenImage(context, doFading: true);
}

/// <inheritdoc cref="MapActionHideImageWithoutFading"/>
public sealed class MapActionHideImageWithoutFadingLogic(IFullscreenImageController images)
    : ActionLogicBase<MapActionHideImageWithoutFading>
{
    protected override IEnumerator RunLogic(MapActionHideImageWithoutFading mapAction, ITaskRunContext context) =>
        images.HideFullScreenImage(context, doFading: false);
}
