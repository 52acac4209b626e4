namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Runs flows and tells them when they gain or lose the top. Lower flows keep running beside the top one.</summary>
public interface IFlowStack
{
    event FlowStack.ChangedDelegate Changed;

    /// <summary>Lags behind the stack while the previous top is still animating out.</summary>
    IFlow? Top { get; }

    /// <summary>Changes the top inside this call; the flow's routine first advances at the next step.</summary>
    void Push(IFlow c);

    /// <summary>Pushes the flow and ends when it has been popped or terminated.</summary>
    IEnumerator PushAndWait(IFlow c);

    /// <summary>The lowest flow that is a <typeparamref name="T"/>.</summary>
    T? Find<T>()
        where T : class;

    /// <summary>The live stack, bottom first.</summary>
    IEnumerable<IFlow> TraverseStack();

    bool IsFlowInStack<T>()
        where T : class;

    /// <summary>Ends every flow at once; only the top is told to leave, and <see cref="Changed"/> is not raised.</summary>
    void TerminateAll();
}
