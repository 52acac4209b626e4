using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Keeps touch input off while a routine runs, so that a tap cannot start a second flow over an animation.</summary>
public interface IInputBlocker
{
    event Action<bool> BlockingStateChanged;

    IEnumerator BlockWhileRunning(IEnumerator enumerator);
}

/// <inheritdoc cref="IInputBlocker"/>
/// <remarks>Input comes back however the routine ends, also when its fiber is terminated or its view closed.</remarks>
public sealed class InputBlocker : IInputBlocker
{
    public event Action<bool> BlockingStateChanged = delegate { };

    public IEnumerator BlockWhileRunning(IEnumerator enumerator)
    {
        var blocked = false;
        yield return new Fiber.OnExit(() =>
        {
            if (!blocked)
                return;
            blocked = false;
            UICamera.EnableInput();
            BlockingStateChanged(false);
        });
        UICamera.DisableInput();
        blocked = true;
        BlockingStateChanged(true);
        yield return enumerator;
    }
}
