using CorvaneModules.GameCore.StreamingAssets;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Who stands on one side of a dialog line, and in which pose.</summary>
[Authored]
public sealed class DialogActorSlot
{
    public DialogCharacter? character;

    /// <summary>The character's key in the database, which is its name in story scripts; empty for nobody.</summary>
    public string guid = "";

    public string poseId = "";

    /// <summary>Kept with the line; the thought bubble shows <see cref="thoughtBubbleStreamingImage"/>.</summary>
    public string thoughtBubbleImage = "";

    [StreamingAssetGroup("StoryImages")]
    public StreamingAsset? thoughtBubbleStreamingImage;

    public StreamingAsset? ThoughtBubbleImageAsset
    {
        get => thoughtBubbleStreamingImage;
        set => thoughtBubbleStreamingImage = value;
    }

    /// <summary>How editors list the slot.</summary>
    public string Name =>
        character == null
            ? "None"
            : (string.IsNullOrEmpty(character.Tag) ? "" : character.Tag + " / ") + character.Name + " / " + poseId;

    /// <summary>The same character object in the same pose.</summary>
    public bool Equals(DialogActorSlot? other) =>
        other != null
        && ReferenceEquals(character, other.character)
        && string.Equals(poseId, other.poseId, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is DialogActorSlot other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(character?.InstanceId ?? 0, poseId);
}
