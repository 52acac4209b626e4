/*
 * Keeps a stack of screen owners and hands the screen from one to the next. Push, Pop and
 * ChangeToSameScreen are routines that share one covered sequence with hooks, while the instant
 * variants skip hooks and fades and finish the new owner's build within the call. The stack is
 * edited before the handover starts, but Top moves only after the old owner has lost the screen,
 * so the two differ while the cover closes.
 */
namespace CorvaneModules.PuzzleGames.GameCore;

/// <inheritdoc cref="IFullScreenManager"/>
public sealed class FullScreenManager(IFullScreenTransition transition) : IFullScreenManager
{
    private readonly List<IFullScreenOwner> stack = [];
    private readonly Fiber instantFiber = new(FiberBucket.Manual);

    public IHookList<ChangeInfo> PreChange { get; } = new HookList<ChangeInfo>();
    public IHookList<ChangeInfo> PostChange { get; } = new HookList<ChangeInfo>();
    public IHookList<ChangeInfo> MidChange { get; } = new HookList<ChangeInfo>();
    public IFullScreenOwner? Top { get; private set; }

    public IEnumerator Push(IFullScreenOwner c)
    {
        stack.Add(c);
        yield return ChangeWithTransition(c);
    }

    public IEnumerator Pop()
    {
        if (Top == null)
            yield break;
        stack.Remove(Top);
        // Popping the last owner passes null: the hooks and both fades still run, but nobody
        // acquires the screen.
        yield return ChangeWithTransition(stack.LastOrDefault());
    }

    public IEnumerator ChangeToSameScreen()
    {
        yield return ChangeWithTransition(Top);
    }

    public void PushInstantly(IFullScreenOwner c)
    {
        stack.Add(c);
        ChangeCurrent(c);
    }

    public void PopInstantly()
    {
        if (Top == null)
            return;
        stack.Remove(Top);
        ChangeCurrent(stack.LastOrDefault());
    }

    public void PrepareStackWithoutNotifications(IFullScreenOwner[] owners)
    {
        stack.Clear();
        stack.AddRange(owners);
        Top = CollectionExtensions.Last(stack);
    }

    public void PrepareStackImmediately(IFullScreenOwner[] owners)
    {
        PrepareStackWithoutNotifications(owners);
        // Needs at least one owner, since the last becomes the top. Those below it are not told to
        // build until a later pop reaches them.
        AcquireInstantly(owners[^1]);
    }

    private IEnumerator ChangeWithTransition(IFullScreenOwner? next)
    {
        // Captured before Top moves, so PostChange still learns who the previous owner was.
        var info = new ChangeInfo(Top, next);
        yield return PreChange.InvokeAll(info);
        yield return transition.TransitionOut();
        if (Top != null)
        {
            Top.ScreenLost();
            // What the owner has just destroyed must be gone before it builds the same again.
            if (next == Top)
                yield return null;
        }
        transition.FullyOut();
        Top = next;
        yield return MidChange.InvokeAll(info);
        if (Top != null)
            yield return Top.ScreenAcquired();
        yield return transition.TransitionIn();
        yield return PostChange.InvokeAll(info);
        Top?.ScreenReady();
    }

    private void ChangeCurrent(IFullScreenOwner? value)
    {
        Top?.ScreenLost();
        transition.FullyOut();
        Top = value;
        if (value != null)
            AcquireInstantly(value);
    }

    private void AcquireInstantly(IFullScreenOwner owner)
    {
        instantFiber.Start(owner.ScreenAcquired());
        instantFiber.StepUntilTerminated();
        owner.ScreenReady();
    }
}
