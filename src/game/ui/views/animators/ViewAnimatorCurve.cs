using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>The curves of a view animator, in seconds; each motion lasts until its curve's last key.</summary>
public sealed class ViewAnimatorCurve : Asset
{
    /// <summary>The progress of the position, rotation or opacity while entering.</summary>
    [Authored]
    public Curve? In;

    [Authored]
    public Curve? Out;

    [Authored]
    public Curve? InScale;

    [Authored]
    public Curve? OutScale;
}
