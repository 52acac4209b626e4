/*
 * Hides the texture, waits for its own delay, then starts the fade and the arc together. The fade
 * runs in OnUpdate, driven by isFading and fadeStartTime, so its length is independent of the
 * flight's.
 */
using CorvaneModules.BriskUi;

namespace Match3.Visuals;

/// <summary>The arc, with a picture that fades in after a pause of its own.</summary>
public sealed class CollectGoalBezierWithFadeAnimator : CollectGoalBezierAnimator
{
    [Authored]
    private float delay = 0;

    [Authored]
    private float fadeDuration = 1;

    [Authored]
    private UITextureQuad? texture = null;

    private bool isFading;
    private float fadeStartTime;

    public override IEnumerator Animate(AnimationData data)
    {
        texture?.SceneObject.SetActive(false);
        // Comes on top of data.delay, which AnimateBezier adds to the flight time.
        yield return FiberHelper.Wait(delay);
        if (texture is not null)
        {
            texture.SceneObject.SetActive(true);
            texture.Alpha = 0;
        }
        fadeStartTime = Time.Now;
        isFading = true;
        yield return AnimateBezier(data);
    }

    protected override void OnUpdate()
    {
        if (!isFading)
            return;
        // A duration of zero counts as finished at once, which avoids the division.
        var k = fadeDuration > 0 ? (Time.Now - fadeStartTime) / fadeDuration : 1;
        texture?.Alpha = Math.Clamp(k, 0, 1);
        if (k >= 1)
            isFading = false;
    }
}
