namespace Fibers;

/// <summary>A cooperative routine that is advanced one step at a time on the main thread.</summary>
public interface IFiber
{
    void Start(IEnumerator routine);

    void Terminate();

    /// <returns>True while there is more to run.</returns>
    bool Step();

    bool IsTerminated { get; }
}
