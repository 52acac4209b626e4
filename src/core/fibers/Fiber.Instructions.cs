using Orvelind.Engine.Input;

namespace Fibers;

// What a routine can yield to its fiber without costing a frame. A second handler of one kind replaces the first.
public sealed partial class Fiber
{
    /// <summary>Calls the handler when the routine leaves the fiber, by ending or by being terminated.</summary>
    public sealed record OnExit(Action? Handler);

    /// <summary>Calls the handler whenever a routine or runnable is pushed over this one.</summary>
    public sealed record OnLeave(Action? Handler);

    /// <summary>Calls the handler whenever the routine becomes the top again, also during termination.</summary>
    public sealed record OnEnter(Action? Handler);

    /// <summary>Calls the handler, after the exit handler, only when the routine is terminated.</summary>
    public sealed record OnTerminate(Action? Handler);

    /// <summary>Calls the handler at once, which proves that a fiber is running the routine.</summary>
    public sealed record DetectFiber(Action Handler);

    /// <summary>Replaces the routine by another.</summary>
    public sealed record Goto(IEnumerator Code);

    /// <summary>Waits in game time. It is used up: yielded again, it waits only for what is left.</summary>
    /// <remarks>
    /// The fiber runs the wait itself as a routine, so that a wait costs its fiber one object of its own and no iterator
    /// besides; it is not a routine to yield elsewhere.
    /// </remarks>
    public sealed class Wait(float timeToWait, bool clickToFinish = false) : IEnumerator
    {
        public float TimeToWait { get; set; } = timeToWait;

        object? IEnumerator.Current => null;

        bool IEnumerator.MoveNext()
        {
            if (TimeToWait <= 0)
                return false;
            TimeToWait -= Time.Delta;
            return !(clickToFinish && (Touches.Count > 0 || Mouse.WentDown() || Keyboard.WentDown(Key.Space)));
        }

        void IEnumerator.Reset() => throw new NotSupportedException();
    }
}
