using Orvelind.Engine;

namespace Orvelind.Testing;

/// <summary>
/// A test that leaves the process as a new one would be: at its end the scene is cleared and every static holder
/// registered with <see cref="StaticState"/> goes back to its first state, so that the next test starts clean. A
/// holder that the test changed and that registers no reset fails the test, by name. Nothing is reset at the start,
/// since a test's field initializers, which may make scene objects, run before this constructor.
/// </summary>
public abstract class FreshStaticState : IDisposable
{
    private readonly StaticSeams.Snapshot before = StaticSeams.Take();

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
