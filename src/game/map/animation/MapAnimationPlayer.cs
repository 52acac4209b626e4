/*
 * Plays a named clip on the object's own clip player and holds the caller until it ends. The name
 * is kept so that enabling the object again restarts the clip.
 */
using Orvelind.Engine.Animation;

namespace Moravel.Map;

/// <summary>Plays the clips of the clip player on its own object: gates, mills and other moving scenery.</summary>
public sealed class MapAnimationPlayer : MapAnimatable
{
    private string? currentPlayingAnimationId;

    public string? GetCurrentPlayingAnimationId() => currentPlayingAnimationId;

    public override IEnumerator PlayAnimation(string animationId, MapAnimatableParameters mapAnimatableParameters)
    {
        if (Get<ClipPlayer>() is not { } player)
            yield break;
        currentPlayingAnimationId = animationId;
        if (mapAnimatableParameters.SuppressTransitions)
            player.Play(animationId);
        else
            player.CrossFade(animationId);
        // The player may be destroyed during the wait, so that is tested first. A looping clip
        // holds the caller until it is stopped or replaced.
        while (player.IsAlive() && player.IsPlaying(animationId))
            yield return null;
    }

    public override string[] GetAvailableAnimations() =>
        Get<ClipPlayer>() is { } player ? [.. player.AuthoredClips.Select(clip => clip.Name)] : ["No animations added"];

    public override bool SupportsTransitionAnimations(string animationId) => true;

    public override void StopAnimation() => Get<ClipPlayer>()?.Stop();

    protected override void OnEnable()
    {
        // Neither the clip's end nor StopAnimation clears the name, so a finished clip plays again
        // here too.
        if (currentPlayingAnimationId != null)
            Get<ClipPlayer>()?.Play(currentPlayingAnimationId);
    }
}
