namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Shows a posed dialog character in a view other than the dialog overlay.</summary>
[Authored]
public sealed class CharacterPoseForViews : Component
{
    public DialogActorSlot characterType = new();

    public DialogActorSlot CharacterType => characterType;

    public void UpdateCharacterPose() => characterType.character?.GetSkeletonPose(characterType.poseId, SceneObject);

    protected override void OnStart() => UpdateCharacterPose();
}
