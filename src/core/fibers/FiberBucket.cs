namespace Fibers;

/// <summary>Who steps a fiber.</summary>
public enum FiberBucket
{
    /// <summary>Its owner.</summary>
    Manual = 0,

    /// <summary>The driver, every frame; starting the fiber takes the first step at once.</summary>
    Update = 1,

    /// <summary>The driver's pool.</summary>
    Pool = 2,
}
