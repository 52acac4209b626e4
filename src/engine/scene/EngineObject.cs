using System.Diagnostics.CodeAnalysis;

namespace Orvelind.Engine;

/// <summary>Something with a name that the engine can destroy: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique within a run, and rising in order of creation.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Set from the start of the destruction, while the object still counts as alive for its callbacks.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys the object at the end of the frame, or of the first frame after a delay in game time.</summary>
    public void Destroy(float delaySeconds = 0f) => SceneLoop.DestroyLater(this, delaySeconds);

    public void DestroyNow()
    {
        if (IsDying)
            return;
        IsDying = true;
        TearDown();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for a destroyed object, which keeps its reference.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? candidate) => candidate is { IsDestroyed: false };
}
