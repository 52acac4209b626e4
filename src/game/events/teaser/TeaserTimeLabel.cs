using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace Moravel.Teaser;

/// <summary>The teaser's countdown wherever a template carries it, refreshed every second while it exists.</summary>
public sealed class TeaserTimeLabel : Component
{
    [Authored]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new(FiberBucket.Update);

    public void Initialize(TimeProvider time) => fiber.Start(Refresh(time));

    private IEnumerator Refresh(TimeProvider time)
    {
        while (true)
        {
            if (timeLeftLabel.IsAlive())
                timeLeftLabel.text = time.GetTimeLeftFormatted("Soon");
            yield return new Fiber.Wait(1);
        }
    }

    protected override void OnDestroy() => fiber.Terminate();
}

/// <summary>Gives every teaser countdown that is made the teaser's time.</summary>
public sealed class TeaserTimeLabelController(TimeProvider time) : ComponentLifecycleHandler<TeaserTimeLabel>
{
    protected override void InitializeComponent(TeaserTimeLabel component) => component.Initialize(time);
}
