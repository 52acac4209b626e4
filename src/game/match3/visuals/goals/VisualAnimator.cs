namespace Match3.Visuals;

/// <summary>A flight into a goal slot that a piece's look brings in place of the plain arc.</summary>
public abstract class VisualAnimator : Component
{
    /// <summary>Waited for after landing, before the flying copy is removed.</summary>
    public virtual IEnumerator WaitWithRemoval()
    {
        yield break;
    }

    public abstract IEnumerator Animate(AnimationData data);
}
