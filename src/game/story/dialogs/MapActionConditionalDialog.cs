using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;

namespace Moravel.MapActions;

/// <summary>A dialog line that plays only while a prop shows one variation.</summary>
public sealed class MapActionConditionalDialog : MapAction, IMapActionDialog, IMapActionLocalizable
{
    [Authored]
    public string Text { get; set; } = "";

    [Authored]
    public int SpeakerIndex { get; set; }

    [Authored]
    public bool NoSpeakerArrow { get; set; }

    [Authored]
    public DialogActorSlot[] Characters { get; set; } = [];

    [Authored]
    public string SplitScreenImagePath { get; set; } = "";

    [Authored]
    public DialogOverlayView? DialogOverlayViewTemplate { get; set; }

    [Authored, StreamingAssetGroup("StoryImages")]
    public StreamingAsset? SplitScreenImage { get; set; }

    /// <summary>The map object id of the prop.</summary>
    [Authored]
    public string MapPropId { get; set; } = "";

    /// <summary>The variation the prop must show; -1 for a prop without a chosen one.</summary>
    [Authored]
    public int PropVariationId { get; set; }

    public string GetDialogPoseID(int actorIndex) => MapActionDialogPoses.GetDialogPoseID(Characters, actorIndex);
}
