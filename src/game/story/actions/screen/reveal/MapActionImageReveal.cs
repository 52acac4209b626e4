/*
 * Carries the settings of one story step, two downloadable pictures and a speed, which
 * MapActionImageRevealLogic reads when the step runs and passes straight on to the image view.
 */
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>A step that brings several downloadable assets.</summary>
public interface IActionWithMultipleStreamingAssets
{
    StreamingAsset?[] StreamingAssets { get; }
}

public enum ImageRevealSpeedSetting
{
    /// <summary>
    /// As the first value, this is the speed of a step on which none was set.
    /// </summary>
    Standard,
    Explosive,
    Instantaneous,
}

/// <summary>A drawn "before" picture that the player's touch wipes away to show the "after"; skipping stops here.</summary>
[Authored]
public sealed class MapActionImageReveal : MapAction, IActionWithMultipleStreamingAssets
{
    [StreamingAssetGroup("StoryImages")]
    private StreamingAsset imageBefore = new();

    [StreamingAssetGroup("StoryImages")]
    private StreamingAsset imageAfter = new();

    private ImageRevealSpeedSetting speedSetting;

    public StreamingAsset ImageBefore
    {
        get => imageBefore;
        set => imageBefore = value;
    }

    public StreamingAsset ImageAfter
    {
        get => imageAfter;
        set => imageAfter = value;
    }

    public ImageRevealSpeedSetting SpeedSetting
    {
        get => speedSetting;
        set => speedSetting = value;
    }

    /// <summary>
    /// Builds a new array from the current fields on each read, before picture first. A replaced
    /// picture shows up in the next read, and writing to the array changes no field.
    /// </summary>
    public StreamingAsset?[] StreamingAssets => [imageBefore, imageAfter];

    public override bool IsAllowedWhenSkipping => true;
    public override bool ResetsSkipping => true;
}
