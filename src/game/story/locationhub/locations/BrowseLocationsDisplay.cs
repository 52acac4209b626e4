/*
 * Fills the locations page from a list of entries and plays the buttons' entrance. Initialize
 * copies each entry's template into the layout and passes every button's tap on through one event.
 * AnimateLocationButtons then works on the buttons it finds in the layout, so it has to run after
 * Initialize.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.LocationHub;

/// <summary>The locations tab's page: a list of buttons, or a word that there is nowhere else to go yet.</summary>
public interface IBrowseLocationsDisplay
{
    event Action LocationButtonClicked;

    void Initialize(List<ILocationHubEntry> entries);

    IEnumerator AnimateLocationButtons();
}

/// <inheritdoc/>
[Authored]
public sealed class BrowseLocationsDisplay : Component, IBrowseLocationsDisplay
{
    private const float StaggerSeconds = 0.1f;

    public UIListPanelBase? locationLayout;

    public SceneObject? noLocationsInfo;

    public event Action LocationButtonClicked = delegate { };

    public void Initialize(List<ILocationHubEntry> entries)
    {
        // Goes by the number of entries, and comes before the layout check so that the message is
        // set even without a layout.
        noLocationsInfo?.SetActive(entries.Count == 0);
        if (locationLayout == null)
            return;
        locationLayout.BeginAdding();
        foreach (var entry in entries)
        {
            if (entry.Setup.template == null)
                continue;
            var copy = Template.Copy(entry.Setup.template, locationLayout.Transform);
            var button = copy.GetInChildren<LocationHubButton>(includeInactive: true);
            if (button == null)
                continue;
            button.Initialize(entry);
            if (button.Element is { } element)
                locationLayout.AddToContent(element);
            // Undoes any scale the copy took on when it was placed under the layout.
            button.Transform.LocalScale = Vector3.One;
            button.Clicked += _ => LocationButtonClicked();
        }
        locationLayout.EndAdding();
    }

    public IEnumerator AnimateLocationButtons()
    {
        if (locationLayout == null)
            yield break;
        var buttons = locationLayout
            .GetAllInChildren<LocationHubButton>()
            .Where(button => button.IsActiveAndEnabled)
            .ToList();
        if (buttons.Count == 0)
            yield break;
        // Each button gets a delay by its position, 0, 0.1, 0.2 seconds and so on, and all run
        // side by side, so the wait lasts until the slowest ends.
        yield return FiberHelper.RunParallel(buttons.Select((button, i) => button.Animate(i * StaggerSeconds)));
    }
}
