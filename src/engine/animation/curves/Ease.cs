namespace Orvelind.Engine.Animation;

/// <summary>A named way of getting from one value to the next.</summary>
public enum Ease
{
    /// <summary>Follows the tangents of the two keys; flat at both ends where there are none.</summary>
    Smooth,
    Linear,

    /// <summary>Holds the earlier value, then jumps.</summary>
    Step,
    In,
    Out,
    InOut,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
