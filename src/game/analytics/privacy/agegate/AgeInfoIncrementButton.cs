/*
 * Turns a press on a plus or minus button into a stream of signed steps, raised through
 * OnValueIncrement. OnPress raises the first step at once and starts the Repeat fiber, which goes
 * on raising steps that grow with the time held. Release, cancellation and a return to the
 * foreground all put the step back to 1.
 */
using CorvaneModules.Foundation;

namespace CorvaneModules.AgeInfo;

/// <summary>Steps the age once when pressed, then ever faster while held.</summary>
public sealed class AgeInfoIncrementButton : Component
{
    public const float TimeInitialWait = 0.5f;
    public const float TimeIncrement = 0.1f;
    public const float StepIncrement = 2.0f;
    public const int ValueIncrement = 2;

    /// <summary>True on the minus button.</summary>
    [Authored]
    public bool IsNegative;

    private readonly Fiber loop = new();
    private bool pressed;
    private float pressedTime;
    private int currentValue = 1;

    public event Action<int>? OnValueIncrement;

    private int SignedStep => IsNegative ? -currentValue : currentValue;

    public void OnPress(bool isDown)
    {
        if (isDown)
        {
            pressed = true;
            OnValueIncrement?.Invoke(SignedStep);
            // The first repeat comes about 0.6 seconds after the press: the initial wait plus one
            // increment.
            loop.Start(Repeat());
        }
        else
            Release();
    }

    public void OnPressCancelled() => Release();

    protected override void OnStart()
    {
        // A press that the player left the game in the middle of must not go on counting.
        if (ManagerRepository.Has<IApplicationLifeCycleEvents>())
            ManagerRepository.Get<IApplicationLifeCycleEvents>().ApplicationWillEnterForeground += Reset;
        Reset();
    }

    protected override void OnDestroy()
    {
        loop.Terminate();
        if (ManagerRepository.Has<IApplicationLifeCycleEvents>())
            ManagerRepository.Get<IApplicationLifeCycleEvents>().ApplicationWillEnterForeground -= Reset;
    }

    private IEnumerator Repeat()
    {
        yield return FiberHelper.Wait(TimeInitialWait);
        while (pressed)
        {
            yield return FiberHelper.Wait(TimeIncrement);
            OnValueIncrement?.Invoke(SignedStep);
            pressedTime += TimeIncrement;
            // The small tolerance absorbs float error in the summed tenths, so the step grows
            // after 20 repeats and not 21.
            if (pressedTime >= StepIncrement - 0.001f)
            {
                pressedTime = 0;
                // The step runs 1, 2, 4, 6 and so on, with no upper limit here; the listener has
                // to keep the age in range.
                currentValue = currentValue == 1 ? ValueIncrement : currentValue + ValueIncrement;
            }
        }
    }

    private void Release()
    {
        loop.Terminate();
        Reset();
    }

    /// <summary>
    /// Leaves the fiber alone; when only this runs, the cleared flag ends Repeat at its next loop
    /// check.
    /// </summary>
    private void Reset()
    {
        pressed = false;
        pressedTime = 0;
        currentValue = 1;
    }
}
