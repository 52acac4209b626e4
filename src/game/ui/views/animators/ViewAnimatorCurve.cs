using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>The curves of a view animator, in seconds; each motion lasts until its curve's last key.</summary>
[Authored]
public sealed class ViewAnimatorCurve : Asset
{
    /// <summary>The progress of the position, rotation or opacity while entering.</summary>
    public Curve? In;

    public Curve? Out;

    public Curve? InScale;

    public Curve? OutScale;
}
