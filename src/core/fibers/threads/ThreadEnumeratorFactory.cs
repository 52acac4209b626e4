namespace CorvaneModules.RuntimeTools;

/// <summary>Decides where a module's slow work runs.</summary>
public interface IThreadEnumeratorFactory
{
    IThreadEnumerator CreateThreadEnumerator();
}

/// <summary>Sends slow work to a worker thread.</summary>
public sealed class ThreadEnumeratorFactory : IThreadEnumeratorFactory
{
    public IThreadEnumerator CreateThreadEnumerator() => new ThreadEnumerator();
}
