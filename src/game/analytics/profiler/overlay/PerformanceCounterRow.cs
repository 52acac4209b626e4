using CorvaneModules.BriskUi;

namespace CorvaneModules.LiveProfiling;

/// <summary>One counter on the overlay: its name and average above, its bars below.</summary>
[Authored]
public sealed class PerformanceCounterRow : Component
{
    private UILabel label = null!;

    private PerformanceGraph graph = null!;

    /// <summary>A row without samples, or whose switch is off, takes no room.</summary>
    public void Show(PerformanceCounter counter, string prefix, bool switchedOn)
    {
        var shown = switchedOn && counter.HasSamples;
        if (SceneObject.ActiveSelf != shown)
            SceneObject.SetActive(shown);
        if (!shown)
            return;
        label.text = $"{prefix}{counter.Name} {counter.FormattedAverage()}";
        graph.Show(counter);
    }
}
