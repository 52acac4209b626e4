using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The picture and the title of the garden's button into the themed zone.</summary>
public sealed class ThemedStoryAccessButtonFace : Component
{
    [Authored, Required]
    private UILabel label = null!;

    public void SetText(string text) => label.text = text;
}

/// <summary>Which themed storyline the garden's access button shows.</summary>
public interface IFeatureAccessButtonController
{
    /// <summary>With the storyline now shown, or null when the button is gone.</summary>
    event Action<string?> VisibleStorylineChanged;

    string? GetVisibleStoryline();
}

/// <summary>
/// Puts the button into the garden's left column while a themed storyline runs or waits and the player may enter it;
/// a tap hands the storyline to its rules, which lead through the requirements into the zone.
/// </summary>
public sealed class FeatureAccessButtonController : IFeatureAccessButtonController
{
    private readonly IButtonAreaModel buttonAreas;
    private readonly IThemedStoryResourcesModel resources;
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IThemedStoryFeatureSetupCollection setups;
    private readonly IThemedStoryAvailability availability;
    private readonly IFeatureRulesFactory rules;
    private ButtonAreaButton? registered;
    private ThemedStoryAccessButtonFace? face;
    private string? visibleStorylineId;

    public FeatureAccessButtonController(
        IButtonAreaModel buttonAreas,
        IThemedStoryResourcesModel resources,
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryFeatureSetupCollection setups,
        IThemedStoryAvailability availability,
        IFeatureRulesFactory rules,
        IFeatureManager featureManager,
        IMainMapStateFactory mainMapStates
    )
    {
        (this.buttonAreas, this.resources, this.orchestrator, this.setups) = (
            buttonAreas,
            resources,
            orchestrator,
            setups
        );
        (this.availability, this.rules) = (availability, rules);
        orchestrator.StoryActivated += _ => Refresh();
        orchestrator.StoryDeactivated += _ => Refresh();
        featureManager.OnFeatureListUpdated += Refresh;
        mainMapStates.StateCreated += state => state.MainScreenAcquired += Refresh;
    }

    public event Action<string?> VisibleStorylineChanged = delegate { };

    public string? GetVisibleStoryline() => visibleStorylineId;

    private IThemedStoryFeatureSetup? Setup =>
        orchestrator.GetActiveOrPendingStorylineId() is { } id ? setups.GetFeatureSetupForStorylineId(id) : null;

    /// <summary>Shown while the storyline may be entered now or after a download; hidden before the main story is far enough.</summary>
    public void Refresh()
    {
        var setup = Setup;
        var state = availability.GetAvailabilityState(setup);
        var show =
            state is ThemedStoryAvailabilityState.Available or ThemedStoryAvailabilityState.RequiresAssetDownload;
        var visible = show ? setup?.StorylineId : null;
        if (show && registered == null)
        {
            registered = resources.GetFeatureAccessButton();
            buttonAreas.RegisterButton(ButtonAreaCategory.MapLeft, registered, OnCreated, OnDestroyed, OnClicked);
        }
        else if (!show && registered != null)
        {
            buttonAreas.UnregisterButton(registered);
            registered = null;
        }
        if (visible == visibleStorylineId)
            return;
        visibleStorylineId = visible;
        VisibleStorylineChanged(visible);
    }

    private void OnCreated(ButtonAreaButton button)
    {
        face = button.SceneObject.GetInChildren<ThemedStoryAccessButtonFace>(includeInactive: true);
        face?.SetText(Setup?.GetLocalizedFeatureTitle() ?? "");
        button.Get<ViewComponents.FeatureAccessButton>()?.StartListening(this);
    }

    private void OnDestroyed(ButtonAreaButton button)
    {
        face = null;
        button.Get<ViewComponents.FeatureAccessButton>()?.StopListening(this);
    }

    private void OnClicked()
    {
        if (orchestrator.GetActiveOrPendingStorylineId() is { Length: > 0 } id)
            rules.Build(id).AccessFeature(id);
    }
}
