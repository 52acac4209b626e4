using System.Diagnostics.CodeAnalysis;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>Shows one gacha view for one run of its flow.</summary>
public interface IViewController
{
    /// <summary>Shows the view, fills it and ends once it has closed.</summary>
    IEnumerator ShowView(object[] args);

    /// <summary>
    /// After a run whose view could not be made (no bundle, a template without its component): its flow then ends
    /// without completing, as one that was cut short, so that nobody takes the view as seen.
    /// </summary>
    bool Failed { get; }
}

/// <summary>The <see cref="IViewController.Failed"/> mark that every gacha view controller keeps.</summary>
public abstract class GachaViewController : IViewController
{
    public bool Failed { get; protected set; }

    /// <summary>Whether the run's view was made; a view that could not be made marks the run <see cref="Failed"/>.</summary>
    protected bool Made<TView>([NotNullWhen(true)] TView? view)
        where TView : class
    {
        if (view is null)
            Failed = true;
        return view is not null;
    }

    public abstract IEnumerator ShowView(object[] args);

    /// <summary>Waits until the view has closed, or a change of the full screen released it without a close of its own.</summary>
    protected static IEnumerator UntilClosed(IGachaSystemAssetFactory assets, IUIView view)
    {
        while (view.ClosingResult is null && !assets.WasReleased(view))
            yield return null;
    }
}
