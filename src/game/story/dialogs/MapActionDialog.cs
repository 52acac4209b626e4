using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeStory;

/// <summary>Marks an action whose texts are translated in the context of its task.</summary>
public interface IMapActionLocalizable;

/// <summary>One line of a conversation between a left and a right portrait.</summary>
public sealed class MapActionDialog : MapAction, IMapActionLocalizable
{
    [Authored]
    public string Text { get; set; } = "";

    /// <summary>0 for the left slot, 1 for the right.</summary>
    [Authored]
    public int SpeakerIndex { get; set; }

    [Authored]
    public bool NoSpeakerArrow { get; set; }

    [Authored]
    public DialogActorSlot[] Characters { get; set; } = [];

    // >> IMapActionDialog, the split-screen image, the overlay template and GetDialogPoseID
}
