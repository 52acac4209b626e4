namespace CorvaneModules.LocationHub;

/// <summary>Fills the locations tab once per hub, and counts the "new" badges each time the tab is opened.</summary>
public interface IBrowseLocationsDisplayController
{
    event Action LocationHubButtonClicked;

    void SetDisplay(IBrowseLocationsDisplay display);

    void TabShown();
}

/// <summary>Makes the controller of one hub's locations tab.</summary>
public interface IBrowseLocationsDisplayControllerFactory
{
    IBrowseLocationsDisplayController Build();
}

/// <inheritdoc/>
public sealed class BrowseLocationsDisplayController(
    IReadOnlyList<ILocationHubEntries> collections,
    ILocationHubButtonsSeen buttonsSeen
) : IBrowseLocationsDisplayController
{
    private readonly Fiber animation = new();
    private IBrowseLocationsDisplay? display;

    public event Action LocationHubButtonClicked = delegate { };

    public void SetDisplay(IBrowseLocationsDisplay display)
    {
        this.display = display;
        var entries = GatherEntries();
        foreach (var entry in entries)
        {
            if (buttonsSeen.ShouldShowNewButton(entry.Id))
                entry.ShouldShowNewButton = true;
        }
        entries.Sort((a, b) => a.Setup.priority.CompareTo(b.Setup.priority));
        display.Initialize(entries);
        display.LocationButtonClicked += () => LocationHubButtonClicked();
    }

    /// <remarks>A second opening during the buttons' arrival does not restart it, but is counted.</remarks>
    public void TabShown()
    {
        if (animation.IsTerminated && display != null)
            animation.Start(display.AnimateLocationButtons());
        foreach (var entry in GatherEntries())
        {
            if (buttonsSeen.ShouldShowNewButton(entry.Id))
                buttonsSeen.MarkButtonAsSeen(entry.Id);
        }
    }

    private List<ILocationHubEntry> GatherEntries() =>
        [.. collections.SelectMany(collection => collection.GetEntries())];
}

/// <inheritdoc/>
public sealed class BrowseLocationsDisplayControllerFactory(
    IReadOnlyList<ILocationHubEntries> collections,
    ILocationHubButtonsSeen buttonsSeen
) : IBrowseLocationsDisplayControllerFactory
{
    public IBrowseLocationsDisplayController Build() => new BrowseLocationsDisplayController(collections, buttonsSeen);
}
