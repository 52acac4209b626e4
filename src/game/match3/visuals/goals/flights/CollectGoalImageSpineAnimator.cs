namespace Match3.Visuals;

/// <summary>The skeleton arc, with the piece's still picture swapped for its skeleton while it flies.</summary>
[Authored]
public sealed class CollectGoalImageSpineAnimator : CollectGoalBezierSpineAnimator
{
    private SceneObject? image = null;

    public override IEnumerator Animate(AnimationData data)
    {
        image?.SetActive(false);
        spine?.SceneObject.SetActive(true);
        yield return base.Animate(data);
        spine?.SceneObject.SetActive(false);
        image?.SetActive(true);
    }
}
