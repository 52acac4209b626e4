namespace Match3.Visuals;

/// <summary>The arc, with the resting look swapped for a flying one while the copy is in the air.</summary>
[Authored]
public sealed class CollectGoalBezierPivotAnimator : CollectGoalBezierAnimator
{
    private SceneObject? animatePivot = null;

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
