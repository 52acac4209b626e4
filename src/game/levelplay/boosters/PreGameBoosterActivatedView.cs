/*
 * Announces a booster by filling in its title and optional icon in Initialize, then growing a
 * pivot to full size in PlayAnimation, a coroutine that the caller must step.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>Announces a pre-game booster as it goes to work.</summary>
[Authored]
public sealed class PreGameBoosterActivatedView : UIView
{
    private UILabel title = null!;

    private Transform animationPivot = null!;

    private Curve scaleCurve = Curve.Empty;

    private UISprite? icon = null;

    public void Initialize(Booster booster)
    {
        title.text = BoosterTexts.L(booster.MetaData.Title);
        if (icon != null)
            booster.MetaData.ConfigureSprite(icon);
    }

    public IEnumerator PlayAnimation()
    {
        var duration = scaleCurve.IsEmpty ? 0.25f : scaleCurve.EndTime;
        // An empty curve gives linear growth over 0.25 seconds, so at 0.1 the scale is 0.4.
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            var scale = scaleCurve.IsEmpty ? time / duration : scaleCurve.Evaluate(time);
            animationPivot.LocalScale = new Vector3(scale, scale, scale);
            yield return null;
        }
        // The loop stops before evaluating the end time, so full size is set here.
        animationPivot.LocalScale = Vector3.One;
    }
}
