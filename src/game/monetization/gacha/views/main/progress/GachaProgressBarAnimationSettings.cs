using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>How a panel's bar rises: the fill's time and curve, and the count's time and how far it pops.</summary>
[Authored]
public sealed class GachaProgressBarAnimationSettings
{
    public float timeToAnimateProgressBar = 0.6f;

    public float timeToAnimateProgressBarText = 0.6f;

    public float progressBarTextScaleFactor = 1.2f;

    public Curve progressBarAnimationCurve = Curve.Linear(0, 0, 1, 1);
}
