namespace CorvaneModules.GameCore.ViewStackAnimation;

/// <summary>Marks a view that sends the views below it out while it is open.</summary>
public interface IViewStackAnimationTrigger
{
    /// <summary>This view, and so all below it, stays in place when another opens above.</summary>
    bool IgnoreOtherTriggers { get; }
    bool DisableOtherBackfillQuads { get; }
}

/// <inheritdoc cref="IViewStackAnimationTrigger"/>
public sealed class ViewStackAnimationTrigger : Component, IViewStackAnimationTrigger
{
    [Authored]
    public bool IgnoreOtherTriggers { get; set; }

    [Authored]
    public bool DisableOtherBackfillQuads { get; set; }
}
