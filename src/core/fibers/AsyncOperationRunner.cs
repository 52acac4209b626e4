namespace CorvaneModules.FibersModule.Runners;

/// <summary>Turns something that has to be polled into a routine.</summary>
public interface IRunner
{
    IEnumerator Loop();
}

/// <summary>Waits for a download, a web request or a load of the engine.</summary>
public sealed class AsyncOperationRunner(IAsyncOperation operation) : IRunner
{
    public IEnumerator Loop()
    {
        while (!operation.IsDone)
            yield return null;
    }
}
