using System.Diagnostics;
using CorvaneModules.FibersModule.Runners;

namespace Fibers;

/// <summary>A stack of routines of which the top one is advanced; a routine descends by yielding another.</summary>
/// <remarks>
/// Routines and handlers may terminate, restart or push onto the very fiber that is running them. A terminated routine
/// is not disposed, so clean-up belongs in <see cref="OnExit"/>, not in <c>finally</c>.
/// </remarks>
public sealed partial class Fiber(FiberBucket bucket = FiberBucket.Update) : IFiber
{
    private readonly List<State> cor = [];
    private int stepsBegun;

    public Fiber(IEnumerator routine, FiberBucket bucket = FiberBucket.Update)
        : this(bucket) => Start(routine);

    public FiberBucket Bucket { get; internal set; } = bucket;

    /// <summary>
    /// Where the fiber was last started, for failure reports; recorded only where <see cref="RecordsStarts"/> says,
    /// and never for manual fibers.
    /// </summary>
    public StackTrace? StartStackTrace { get; set; }

    static Fiber() => StaticState.Register(typeof(Fiber), () => RecordsStarts = RecordsStartsByDefault);

    /// <summary>
    /// Whether each start records its stack. Fibers start many times a second, and a stack costs kilobytes, so only
    /// development builds record them by default.
    /// </summary>
    public static bool RecordsStarts { get; set; } = RecordsStartsByDefault;

    private static bool RecordsStartsByDefault =>
#if DEBUG
        true;
#else
        false;
#endif

    public int Count => cor.Count;

    public bool IsTerminated => cor.Count == 0;

    private State? Top => cor.Count > 0 ? cor[^1] : null;

    public static IEnumerator FiberRunnableToEnumerator(IFiberRunnable runnable)
    {
        yield return runnable;
    }

    public static void TerminateIfAble(Fiber? fiber) => fiber?.Terminate();

    public void Start(IFiberRunnable runnable) => Start(FiberRunnableToEnumerator(runnable));

    /// <summary>Terminates what was running. In the update bucket the first step is taken inside this call.</summary>
    public void Start(IEnumerator routine)
    {
        Terminate();
        cor.Add(new State(routine));
        if (Bucket == FiberBucket.Manual)
            return;
        StartStackTrace = RecordsStarts ? new StackTrace(skipFrames: 1, fNeedFileInfo: false) : null;
        if (Bucket == FiberBucket.Update && Step())
            FiberCtrl.AddFiber(this, FiberBucket.Update);
    }

    /// <summary>Runs until a routine yields something that costs a frame.</summary>
    /// <returns>True while there is more to run.</returns>
    public bool Step()
    {
        var step = ++stepsBegun;
        // A restart from inside takes its own first step, which then stands for this one.
        while (stepsBegun == step && Top is { IsAdvancing: false } state)
        {
            if (!state.Advance())
            {
                if (state == Top)
                    Pop(terminating: false);
            }
            else if (state.IsPopped || !Obey(state, state.Code.Current))
                break;
        }
        return cor.Count > 0;
    }

    /// <summary>Finishes within this call, so only for routines whose waits end without a frame passing.</summary>
    public void StepUntilTerminated()
    {
        while (Step()) { }
    }

    /// <summary>Suspends the running routine under another one, which first advances at the next step.</summary>
    public void Push(IEnumerator routine)
    {
        Top?.Left?.Invoke();
        cor.Add(new State(routine));
    }

    public void GotoState(IEnumerator routine)
    {
        Pop(terminating: false);
        cor.Add(new State(routine));
    }

    public void Pop(bool terminating)
    {
        if (Top is not { } state)
            return;
        cor.RemoveAt(cor.Count - 1);
        state.IsPopped = true;
        var below = Top;
        state.Exited?.Invoke();
        if (terminating)
            state.Terminated?.Invoke();
        if (below == Top)
            below?.Entered?.Invoke();
    }

    /// <summary>Pops every routine, including any that a handler starts on this fiber meanwhile.</summary>
    public void Terminate()
    {
        while (cor.Count > 0)
            Pop(terminating: true);
    }

    /// <returns>Whether the step goes on.</returns>
    private bool Obey(State state, object? yielded)
    {
        switch (yielded)
        {
            case null:
                return false;
            // Before routines, as a wait is one, but one that its parent does not leave.
            case Wait wait:
                cor.Add(new State(wait));
                return true;
            case IEnumerator routine:
                Push(routine);
                return true;
            case IFiberRunnable runnable:
                PushRunnable(state, runnable);
                return false;
            case OnExit(var handler):
                state.Exited = handler;
                return true;
            case OnLeave(var handler):
                state.Left = handler;
                return true;
            case OnEnter(var handler):
                state.Entered = handler;
                return true;
            case OnTerminate(var handler):
                state.Terminated = handler;
                return true;
            case Goto(var routine):
                GotoState(routine);
                return true;
            case IAsyncOperation operation:
                cor.Add(new State(new AsyncOperationRunner(operation).Loop()));
                return false;
            case DetectFiber(var handler):
                handler();
                return true;
            default:
                return false;
        }
    }

    private void PushRunnable(State parent, IFiberRunnable runnable)
    {
        Top?.Left?.Invoke();
        var routine = runnable.Run();
        // Run need not be an iterator, so it may already have terminated this fiber.
        if (parent.IsPopped)
            runnable.OnExit();
        else
            cor.Add(new State(routine) { Exited = runnable.OnExit });
    }

    /// <summary>One routine on the stack, with the handlers it has attached.</summary>
    private sealed class State(IEnumerator code)
    {
        public readonly IEnumerator Code = code;
        public Action? Exited;
        public Action? Left;
        public Action? Entered;
        public Action? Terminated;
        public bool IsAdvancing;
        public bool IsPopped;

        private bool hasEnded;

        /// <summary>A routine that throws has ended, whatever it would answer next.</summary>
        public bool Advance()
        {
            if (hasEnded)
                return false;
            IsAdvancing = hasEnded = true;
            try
            {
                hasEnded = !Code.MoveNext();
                return !hasEnded;
            }
            finally
            {
                IsAdvancing = false;
            }
        }
    }
}
