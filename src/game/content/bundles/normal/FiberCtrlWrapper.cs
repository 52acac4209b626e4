namespace CorvaneModules.ExternalAssets;

/// <summary>Where background downloads run.</summary>
public interface IFiberPool
{
    void Run(IEnumerator enumerator, bool stepOneTime);
}

/// <summary>The game's shared fiber pool.</summary>
public sealed class FiberCtrlWrapper : IFiberPool
{
    public void Run(IEnumerator enumerator, bool stepOneTime) => FiberCtrl.Pool.Run(enumerator, stepOneTime);
}
