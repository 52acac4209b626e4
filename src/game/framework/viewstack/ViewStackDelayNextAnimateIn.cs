namespace CorvaneModules.GameCore.ViewStackAnimation;

/// <summary>Holds back the views below this one for a while after it has closed.</summary>
public sealed class ViewStackDelayNextAnimateIn : Component
{
    [Authored]
    public float DelayDuration { get; set; }
}
