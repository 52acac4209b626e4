namespace Moravel.Map;

/// <summary>How an animation is asked for.</summary>
public sealed class MapAnimatableParameters
{
    public Vector2 Direction;

    /// <summary>What to play when a one-shot animation ends.</summary>
    public string? TransitionAnimation;
    public int Loops = 1;

    /// <summary>Switch at once instead of blending.</summary>
    public bool SuppressTransitions;
    public bool AllowObjectInstantiation;
}

/// <summary>An object of the map that the story can ask to play an animation by name.</summary>
public abstract class MapAnimatable : MapComponent
{
    public abstract IEnumerator PlayAnimation(string animationId, MapAnimatableParameters mapAnimatableParameters);

    public abstract string[] GetAvailableAnimations();

    public abstract bool SupportsTransitionAnimations(string animationId);

    public abstract void StopAnimation();

    public bool SupportsAnimation(string animationId) => GetAvailableAnimations().Contains(animationId);
}
