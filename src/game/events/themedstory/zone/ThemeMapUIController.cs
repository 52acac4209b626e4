using CorvaneModules.BriskUi;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>
/// Shows the zone's buttons view while its map state owns the screen, and keeps its buttons current meanwhile: it hears
/// the storyline's start and end only while the view shows, so a visit's controller is let go with its view.
/// </summary>
public sealed class ThemeMapUIController(
    IViewPresenter viewPresenter,
    IThemedStoryResourcesModel resources,
    IThemedStoryOrchestrator orchestrator,
    string storylineId
) : IMapUI
{
    private ThemeMapButtonsView? buttonsView;

    /// <summary>The event's explanation, from the info button beside the zone's name.</summary>
    public event Action InfoClicked = delegate { };

    public IMapButtonsView? ButtonsView => buttonsView;

    public void ScreenAcquired()
    {
        if (buttonsView == null)
        {
            buttonsView = resources.CreateThemeMapButtonsView();
            buttonsView.InfoClicked += () => InfoClicked();
            viewPresenter.ShowViewInstance(buttonsView);
            orchestrator.StoryActivated += OnStoryChanged;
            orchestrator.StoryDeactivated += OnStoryChanged;
        }
        Refresh();
    }

    public void ScreenLost()
    {
        orchestrator.StoryActivated -= OnStoryChanged;
        orchestrator.StoryDeactivated -= OnStoryChanged;
        buttonsView?.Close(0);
        buttonsView = null;
    }

    public IEnumerator HideUI()
    {
        buttonsView?.GetButtonAreaRoot().SetActive(false);
        yield break;
    }

    public IEnumerator ShowUI()
    {
        buttonsView?.GetButtonAreaRoot().SetActive(true);
        yield break;
    }

    private void OnStoryChanged(string? _) => Refresh();

    private void Refresh()
    {
        if (buttonsView == null)
            return;
        buttonsView.SetButtonState(orchestrator.GetActiveStorylineId() == storylineId);
    }
}

/// <summary>Makes the controller of a zone's buttons for each visit.</summary>
public sealed class ThemeMapUIControllerFactory(
    IViewPresenter viewPresenter,
    IThemedStoryResourcesModel resources,
    IThemedStoryOrchestrator orchestrator
)
{
    public ThemeMapUIController Build(string storylineId) => new(viewPresenter, resources, orchestrator, storylineId);
}
