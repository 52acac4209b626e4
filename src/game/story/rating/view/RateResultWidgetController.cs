/*
 * Passes the current answer to rating widgets through the component lifecycle. SetResult has to
 * run before the view is made, since it only stores the answer and does not reach widgets that
 * already exist.
 */
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.ChapterRating.ViewControllers;

/// <summary>Hands the answer being given to every rating widget as it is made.</summary>
public interface IRateResultWidgetController
{
    void SetResult(RateResult result);
}

/// <inheritdoc cref="IRateResultWidgetController"/>
public sealed class RateResultWidgetController()
    : ComponentLifecycleHandler<RateResultWidget>(InitializationTiming.Created),
        IRateResultWidgetController
{
    private RateResult? result;

    public void SetResult(RateResult result) => this.result = result;

    protected override void InitializeComponent(RateResultWidget component)
    {
        if (result != null)
            component.InjectResult(result);
    }

    protected override void TeardownComponent(RateResultWidget component)
    {
        // The answer held now may be newer than the one this widget received; rating followers
        // unsubscribe from the one they stored.
        if (result != null)
            component.RemoveResult(result);
    }
}
