namespace CorvaneModules.AppCenterCrashes.Utilities;

/// <summary>Runs routines that nobody owns until they end.</summary>
public interface IFiberPool
{
    void Run(IEnumerator routine);
}

/// <summary>The global fiber pool, stepped every frame.</summary>
public sealed class FiberPool : IFiberPool
{
    public void Run(IEnumerator routine) => FiberCtrl.Pool.Run(routine);
}
