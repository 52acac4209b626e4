using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeStory;

/// <summary>What every line of a conversation between a left and a right portrait carries.</summary>
public abstract class MapActionDialogBase : MapAction, IMapActionDialog, IMapActionLocalizable
{
    [Authored]
    public string Text { get; set; } = "";

    /// <summary>0 for the left slot, 1 for the right.</summary>
    [Authored]
    public int SpeakerIndex { get; set; }

    /// <summary>Hides the arrow and the name plates of both panels for this line.</summary>
    [Authored]
    public bool NoSpeakerArrow { get; set; }

    /// <summary>The left and the right slot, in that order.</summary>
    [Authored]
    public DialogActorSlot[] Characters { get; set; } = [];

    [Authored]
    public string SplitScreenImagePath { get; set; } = "";

    /// <summary>Another overlay for this line; empty for the usual one.</summary>
    [Authored]
    public DialogOverlayView? DialogOverlayViewTemplate { get; set; }

    /// <summary>A picture that slides in beside the right panel.</summary>
    [Authored, StreamingAssetGroup("StoryImages")]
    public StreamingAsset? SplitScreenImage { get; set; }

    public string GetDialogPoseID(int actorIndex) => MapActionDialogPoses.GetDialogPoseID(Characters, actorIndex);
}
