using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeStory;

/// <summary>One line of a conversation, as the dialog controller, its logger and the overlay read it.</summary>
public interface IMapActionDialog : IMapAction
{
    int SpeakerIndex { get; }
    DialogActorSlot[] Characters { get; }
    string SplitScreenImagePath { get; }
    string Text { get; }
    bool NoSpeakerArrow { get; }
    StreamingAsset? SplitScreenImage { get; }
    DialogOverlayView? DialogOverlayViewTemplate { get; }
}

/// <summary>Marks an action whose texts are translated in the context of its task.</summary>
public interface IMapActionLocalizable;

/// <summary>What both dialog actions answer about their slots.</summary>
public static class MapActionDialogPoses
{
    /// <summary>"Name/pose" of a slot's own character; empty when the slot or its pose is missing.</summary>
    public static string GetDialogPoseID(DialogActorSlot[] slots, int actorIndex)
    {
        if (actorIndex < 0 || actorIndex >= slots.Length)
            return "";
        return slots[actorIndex] is { character: { } character, poseId: { } pose } ? character.Name + "/" + pose : "";
    }
}
