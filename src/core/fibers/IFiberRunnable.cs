namespace Fibers;

/// <summary>An object that a routine can yield; its own routine starts one step later.</summary>
public interface IFiberRunnable
{
    IEnumerator Run();

    /// <summary>Called when the routine leaves its fiber, whether it ended or was terminated.</summary>
    void OnExit();
}
