using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Blends the colour of the sprite on its own object from one colour to another as its view opens, and back as it
/// closes; the curve's last key is the duration, its value the share of the way.
/// </summary>
[Authored]
public sealed class SpriteColorViewAnimator : UIViewAnimator
{
    public Color startColor = Color.Clear;

    public Color endColor = Color.White;

    public Curve animationCurve = new();

    public override IEnumerator AnimateIn() => AnimateColor(startColor, endColor);

    public override IEnumerator AnimateOut() => AnimateColor(endColor, startColor);

    private IEnumerator AnimateColor(Color from, Color to)
    {
        if (Get<UISprite>() is not { } sprite)
            yield break;
        sprite.Color = from;
        var duration = animationCurve.EndTime;
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            sprite.Color = Color.Lerp(from, to, animationCurve.Evaluate(time));
            yield return null;
        }
        sprite.Color = to;
    }
}
