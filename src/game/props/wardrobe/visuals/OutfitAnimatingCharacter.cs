using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

/// <summary>Plays one kind of animation on each character its instantiator dresses, or holds its first pose.</summary>
[Authored]
public sealed class OutfitAnimatingCharacter : Component
{
    public OutfitInstantiator instantiator = null!;

    [WardrobeAnimationType]
    public string animationToPlay = "Idle";

    public bool freezeAnimation;

    public IWardrobeAnimationTypeDatabase? AnimationTypeDatabase { get; set; }

    protected override void OnCreate() => instantiator.ObjectInstantiated += OnInstantiated;

    protected override void OnDestroy()
    {
        if (instantiator.IsAlive())
            instantiator.ObjectInstantiated -= OnInstantiated;
    }

    private void OnInstantiated(SceneObject instance)
    {
        if (AnimationTypeDatabase == null || Get<OutfitVisualizer>() is not { } visualizer)
            return;
        var clip = AnimationTypeDatabase.GetAnimationClip(animationToPlay, visualizer.wardrobeId);
        if (clip == null || instance.GetInChildren<ClipPlayer>(includeInactive: true) is not { } player)
            return;
        try
        {
            player.AddClip(clip, clip.Name);
        }
        catch (InvalidOperationException)
        {
            // A clip of that name that the character brings already is as good.
        }
        player.Play(clip.Name);
        if (!freezeAnimation || player.FindState(clip.Name) is not { } state)
            return;
        state.Speed = 0;
        player.Sample();
    }
}
