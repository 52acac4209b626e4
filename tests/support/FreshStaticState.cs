using Orvelind.Engine;

namespace Orvelind.Testing;

/// <summary>
/// A test that starts and ends as a new process would: the scene is cleared and every static holder registered with
/// <see cref="StaticState"/> goes back to its first state. A holder that the test changed and that registers no reset
/// fails the test, by name.
/// </summary>
public abstract class FreshStaticState : IDisposable
{
    private readonly StaticSeams.Snapshot before;

    protected FreshStaticState()
    {
        StaticState.ResetAll();
        before = StaticSeams.Take();
    }

    public void Dispose()
    {
        try
        {
            CleanUp();
        }
        finally
        {
            StaticState.ResetAll();
        }
        StaticSeams.AssertUnchanged(before);
        GC.SuppressFinalize(this);
    }

    /// <summary>What the test itself undoes before the statics are reset, such as a file it wrote.</summary>
    protected virtual void CleanUp() { }
}
