using Corvane.GameCore.ButtonArea;
using CorvaneModules.FeatureManager;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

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
    private readonly Map.IThemeFeatureAccess access;
    private readonly IFeatureRulesFactory rules;
    private ButtonAreaButton? registered;
    private ThemedStoryAccessButtonFace? face;
    private string? visibleStorylineId;
    private readonly Fiber refreshAfterList = new();

    /// <summary>The zone's screen is up: the garden's way into it has no place there.</summary>
    private bool isOnThemeMap;

    public FeatureAccessButtonController(
        IButtonAreaModel buttonAreas,
        IThemedStoryResourcesModel resources,
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryFeatureSetupCollection setups,
        Map.IThemeFeatureAccess access,
        IFeatureRulesFactory rules,
        IFeatureManager featureManager,
        IMainMapStateFactory mainMapStates,
        CorvaneModules.PuzzleGames.GameCore.IFullScreenManager fullScreenManager,
        CorvaneModules.RurezeStory.IStoryEvents storyEvents
    )
    {
        (this.buttonAreas, this.resources, this.orchestrator, this.setups) = (
            buttonAreas,
            resources,
            orchestrator,
            setups
        );
        (this.access, this.rules) = (access, rules);
        orchestrator.StoryActivated += _ => Refresh();
        orchestrator.StoryDeactivated += _ => Refresh();
        // A new list comes in the synchronisation's hand-out, which applies everything else it brings in that frame:
        // the button follows in the next one.
        featureManager.OnFeatureListUpdated += () =>
        {
            if (refreshAfterList.IsTerminated)
                refreshAfterList.Start(RefreshNextFrame());
        };
        mainMapStates.StateCreated += state => state.MainScreenAcquired += Refresh;
        // A main chapter done may reach the chapter that a storyline waits for.
        storyEvents.ChapterCompleted += (storylineId, _) =>
        {
            if (storylineId == "Main")
                Refresh();
        };
        fullScreenManager.MidChange.Register(OnScreenChanging);
    }

    public event Action<string?> VisibleStorylineChanged = delegate { };

    public string? GetVisibleStoryline() => visibleStorylineId;

    private IEnumerator RefreshNextFrame()
    {
        yield return FiberHelper.NextFrame();
        Refresh();
    }

    private IThemedStoryFeatureSetup? Setup =>
        orchestrator.GetActiveOrPendingStorylineId() is { } id ? setups.GetFeatureSetupForStorylineId(id) : null;

    /// <summary>Shown while the running or waiting storyline may be entered, except on the zone itself.</summary>
    public void Refresh()
    {
        var id = orchestrator.GetActiveOrPendingStorylineId();
        var show = !isOnThemeMap && !string.IsNullOrEmpty(id) && access.CanAccessFeature(id);
        var visible = show ? id : null;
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

    private IEnumerator? OnScreenChanging(CorvaneModules.PuzzleGames.GameCore.ChangeInfo change)
    {
        var onThemeMap = change.NextOwner switch
        {
            Map.ThemeMapState => true,
            IMainMapState => false,
            _ => isOnThemeMap,
        };
        if (onThemeMap != isOnThemeMap)
        {
            isOnThemeMap = onThemeMap;
            Refresh();
        }
        return FiberHelper.Done();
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
