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

    public abstract IEnumerator ShowView(object[] args);
}
