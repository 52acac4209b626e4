/*
 * Keeps the running flows in order, oldest first, with Top as the one that has been entered. A
 * push adds the flow, lets the old Top leave, switches Top, raises Changed, enters the new flow
 * and then runs it; its end reverses this through Pop. The fibers advance through Step, so
 * transitions may spread over several steps, during which the list and Top can disagree.
 */
namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Runs each pushed flow on a fiber of its own and pops it when its routine ends.</summary>
public sealed class FlowStack : IFlowStack
{
    public delegate void ChangedDelegate(IFlow? newFlow, IFlow? oldFlow);

    private readonly List<IFlow> stack = [];
    private readonly FiberRunner fiberRunner = new();

    public event ChangedDelegate Changed = delegate { };

    public IFlow? Top { get; private set; }

    public void Push(IFlow c) => fiberRunner.Run(PushRunAndPop(c));

    public IEnumerator PushAndWait(IFlow c)
    {
        var done = false;
        fiberRunner.Run(PushRunPopAndCallback(c, () => done = true));
        while (!done)
            yield return null;
    }

    /// <summary>
    /// Searches from the bottom, so of several matching flows the oldest is returned, not the one
    /// nearest Top.
    /// </summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var flow in stack)
            if (flow is T found)
                return found;
        return null;
    }

    /// <summary>
    /// This is the live list, not a copy: a push or pop during enumeration makes the enumerator
    /// throw.
    /// </summary>
    public IEnumerable<IFlow> TraverseStack() => stack;

    public bool IsFlowInStack<T>()
        where T : class => Find<T>() is not null;

    public void TerminateAll()
    {
        // Only Top is told to leave, and Changed is not raised; the flows beneath it are dropped
        // without notice.
        InvokeLeaveInstantly(Top);
        stack.Clear();
        Top = null;
        fiberRunner.Terminate();
    }

    public void Step() => fiberRunner.Step();

    public bool FibersAreDone() => fiberRunner.IsDone();

    private IEnumerator PushRunAndPop(IFlow flow)
    {
        stack.Add(flow);
        yield return ChangeTop(flow);
        yield return flow;
        // A flow may end while covered. With A, B and C stacked, B's end only removes it, and C's
        // end later returns to A.
        if (flow == Top)
            yield return Pop();
        else
            stack.Remove(flow);
    }

    // On exit rather than at the end, so that a waiter on somebody else's fiber does not hang after TerminateAll.
    private IEnumerator PushRunPopAndCallback(IFlow flow, Action callback)
    {
        yield return new Fiber.OnExit(callback);
        yield return PushRunAndPop(flow);
    }

    private IEnumerator Pop()
    {
        if (Top is null)
            yield break;
        stack.Remove(Top);
        yield return ChangeTop(stack.LastOrDefault());
    }

    private IEnumerator ChangeTop(IFlow? flow)
    {
        yield return InvokeLeave(Top, flow);
        var oldFlow = Top;
        Top = flow;
        Changed(flow, oldFlow);
        yield return InvokeEnter(flow, oldFlow);
    }

    private static IEnumerator InvokeLeave(IFlow? flow, IFlow? nextFlow)
    {
        // A flow that implements both interfaces gets only the immediate call, here and in the two
        // methods below.
        if (flow is INotifiedFlow notified)
            notified.Leave(nextFlow);
        else if (flow is IFlowWithTransitions animated)
            yield return animated.Leave(nextFlow);
    }

    private static IEnumerator InvokeEnter(IFlow? flow, IFlow? previousFlow)
    {
        if (flow is INotifiedFlow notified)
            notified.Enter(previousFlow);
        else if (flow is IFlowWithTransitions animated)
            yield return animated.Enter(previousFlow);
    }

    private static void InvokeLeaveInstantly(IFlow? flow)
    {
        if (flow is INotifiedFlow notified)
            notified.Leave(null);
        else if (flow is IFlowWithTransitions animated)
            animated.LeaveInstantly();
    }
}
