using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory.Dialog;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Audio;

namespace Moravel.AudioAnalysis;

/// <summary>
/// Gives the speaker of a dialog panel a voice: while their line types, a babble in their own pitch plays and their
/// portrait's mouth opens and closes with how loud it is.
/// </summary>
public sealed class DialogPortraitVoice : AudioAnalyser, IActorDialogPanelExtension
{
    [Authored]
    public SoundClip babble = null!;

    [Authored]
    public float volume = 0.35f;

    [Authored]
    public List<CharacterVoice> voices = [];

    [Authored]
    public string mouthBone = "mouth";

    /// <summary>How much taller the mouth grows at full voice.</summary>
    [Authored]
    public float mouthOpening = 0.9f;

    private readonly SmoothingValue mouth = new(
        responsiveness: 14,
        adaptiveResponse: 30,
        coolDownThreshold: 0.6f,
        coolDownTime: 0.05f
    );
    private ActorDialogPanel? panel;
    private SkeletonPlayer? shapedPortrait;

    public override bool IsAudioEnabled => !SoundDefinition.IsSoundDisabled;

    public float MouthOpenness => mouth.Value;

    public void SpeechBubbleScaleStarted(bool fadeOut) { }

    public void ActorAnimated(DialogCharacter? character, string? poseId, bool isInFocus, bool wasInFocus)
    {
        if (IsPlaying)
            StopSinging();
        if (!isInFocus || character == null)
            return;
        var voice = voices.Find(candidate => candidate.character == character.Name);
        AudioSource.Clip = babble;
        AudioSource.Volume = volume;
        AudioSource.Pitch = voice?.pitch ?? 1;
        StartSinging(looping: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        panel = Get<ActorDialogPanel>();
    }

    protected override void SingingUpdated(float rawInputLevel) => mouth.Feed(rawInputLevel);

    protected override void OnLateUpdate()
    {
        // The voice stops with the typing, and the mouth closes after it.
        if (IsPlaying && panel is { HasTextFinishedAnimating: true })
            StopSinging();
        if (!IsPlaying)
            mouth.Feed(0);
        ShapeMouth();
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
            StopSinging();
        mouth.Value = 0;
        ShapeMouth();
    }

    private void ShapeMouth()
    {
        var portrait =
            panel?.CharacterVisuals is { } visuals && visuals.IsAlive()
                ? visuals.GetInChildren<SkeletonPlayer>()
                : null;
        // A portrait that was swapped out keeps the shape it had; put it back at rest.
        if (shapedPortrait != null && shapedPortrait != portrait && shapedPortrait.IsAlive())
            Rest(shapedPortrait);
        shapedPortrait = portrait;
        if (portrait?.Skeleton.FindBone(mouthBone) is not { } bone)
            return;
        var open = Math.Clamp(mouth.Value, 0, 1);
        bone.Scale = new Vector2(1 - 0.15f * open, 1 + mouthOpening * open);
    }

    private void Rest(SkeletonPlayer portrait)
    {
        if (portrait.Skeleton.FindBone(mouthBone) is { } bone)
            bone.Scale = Vector2.One;
    }

    /// <summary>The pitch of one character's babble.</summary>
    [Authored]
    public sealed class CharacterVoice
    {
        public string character = "";

        public float pitch = 1;
    }
}
