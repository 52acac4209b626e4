/*
 * Ties a themed zone's buttons view to the screen: ScreenAcquired creates and shows it, ScreenLost
 * closes it, and in between Refresh matches its story buttons to the running storyline. Activation
 * and deactivation events from the orchestrator also lead to Refresh, from construction until
 * Detach. The view is null whenever the screen is not held, so the other methods allow for that.
 */
using CorvaneModules.BriskUi;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>Shows the zone's buttons view while its map state owns the screen, and keeps its buttons current.</summary>
public sealed class ThemeMapUIController : IMapUI
{
    private readonly IViewPresenter viewPresenter;
    private readonly IThemedStoryResourcesModel resources;
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly string storylineId;
    private ThemeMapButtonsView? buttonsView;

    public ThemeMapUIController(
        IViewPresenter viewPresenter,
        IThemedStoryResourcesModel resources,
        IThemedStoryOrchestrator orchestrator,
        string storylineId
    )
    {
        (this.viewPresenter, this.resources, this.orchestrator, this.storylineId) = (
            viewPresenter,
            resources,
            orchestrator,
            storylineId
        );
        orchestrator.StoryActivated += OnStoryChanged;
        orchestrator.StoryDeactivated += OnStoryChanged;
    }

    /// <summary>A controller serves one visit; leaving the zone lets it go.</summary>
    public void Detach()
    {
        orchestrator.StoryActivated -= OnStoryChanged;
        orchestrator.StoryDeactivated -= OnStoryChanged;
    }

    /// <summary>
    /// The parameter hides the field of the same name and is not used; Refresh asks the
    /// orchestrator for the current storyline instead.
    /// </summary>
    private void OnStoryChanged(string? storylineId) => Refresh();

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
        }
        Refresh();
    }

    public void ScreenLost()
    {
        buttonsView?.Close(0);
        // Clearing the field makes the next ScreenAcquired create a new view instead of keeping
        // the closed one.
        buttonsView = null;
    }

    /// <summary>
    /// As an iterator it hides nothing until it is first stepped, and then ends without waiting a
    /// frame.
    /// </summary>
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

    private void Refresh()
    {
        if (buttonsView == null)
            return;
        // In the zone of "a", the story buttons show while "a" is active; with "b" or no storyline
        // active they are hidden.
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
