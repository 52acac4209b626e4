namespace CorvaneModules.RuntimeTools.Wrappers;

/// <summary>The calling thread, in a form that can be replaced.</summary>
public interface IThread
{
    void Sleep(int milliSeconds);
}

/// <summary>Really blocks the calling thread.</summary>
public sealed class Thread : IThread
{
    public void Sleep(int milliSeconds) => System.Threading.Thread.Sleep(milliSeconds);
}
