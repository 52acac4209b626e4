namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The game's own touches to an actor panel, such as sounds or sparkles.</summary>
public interface IActorDialogPanelExtension
{
    void SpeechBubbleScaleStarted(bool fadeOut);

    void ActorAnimated(DialogCharacter? character, string? poseId, bool isInFocus, bool wasInFocus);
}
