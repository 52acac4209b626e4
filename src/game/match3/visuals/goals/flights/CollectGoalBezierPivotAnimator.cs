namespace Match3.Visuals;

/// <summary>The arc, with the resting look swapped for a flying one while the copy is in the air.</summary>
public sealed class CollectGoalBezierPivotAnimator : CollectGoalBezierAnimator
{
    [Authored]
    private SceneObject? animatePivot = null;

    [Authored]
    private SceneObject? staticPivot = null;

    public override IEnumerator Animate(AnimationData data)
    {
        animatePivot?.SetActive(true);
        staticPivot?.SetActive(false);
        return base.Animate(data);
    }

    protected override void OnEnable()
    {
        animatePivot?.SetActive(false);
        staticPivot?.SetActive(true);
    }
}
