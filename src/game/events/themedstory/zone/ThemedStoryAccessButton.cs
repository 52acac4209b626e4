/*
 * Ties a garden button to the availability of the active or pending storyline. Refresh adds or
 * removes the button whenever one of the subscribed events fires, and a tap runs Enter on the
 * single fiber, which downloads if needed and then asks the location switch for the zone. The
 * label is reached through a face that exists only while a copy of the button does, so text
 * updates tolerate its absence.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent.Assets;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The picture and the progress label of the garden's button into the themed zone.</summary>
public sealed class ThemedStoryAccessButtonFace : Component
{
    [Authored, Required]
    private UILabel label = null!;

    public void SetText(string text) => label.text = text;
}

/// <summary>
/// Puts the button into the garden's left column while a themed storyline runs or waits and the player may enter it;
/// a tap downloads what is missing, showing how far it has come, and then enters the zone.
/// </summary>
public sealed class ThemedStoryAccessButton
{
    public const string Source = "accessbutton";

    private readonly IButtonAreaModel buttonAreas;
    private readonly IThemedStoryResourcesModel resources;
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IThemedStoryFeatureSetupCollection setups;
    private readonly IThemedStoryAvailability availability;
    private readonly IThemeFeatureAssetsDownloader downloads;
    private readonly IStoryLocationSwitch locationSwitch;
    private readonly Fiber fiber = new(FiberBucket.Update);
    /// <summary>
    /// Non-null exactly while the button is registered; Refresh relies on it to register once and
    /// to unregister the same instance.
    /// </summary>
    private ButtonAreaButton? registered;
    private ThemedStoryAccessButtonFace? face;

    public ThemedStoryAccessButton(
        IButtonAreaModel buttonAreas,
        IThemedStoryResourcesModel resources,
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryFeatureSetupCollection setups,
        IThemedStoryAvailability availability,
        IThemeFeatureAssetsDownloader downloads,
        IStoryLocationSwitch locationSwitch,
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
        (this.availability, this.downloads, this.locationSwitch) = (availability, downloads, locationSwitch);
        // The constructor does not call Refresh itself, so the button waits for one of these
        // events or a call from outside.
        orchestrator.StoryActivated += _ => Refresh();
        orchestrator.StoryDeactivated += _ => Refresh();
        featureManager.OnFeatureListUpdated += Refresh;
        mainMapStates.StateCreated += state => state.MainScreenAcquired += Refresh;
    }

    /// <summary>
    /// Looked up anew on each read, so it follows the storyline; null when no storyline is active
    /// or pending, or when it has no setup.
    /// </summary>
    private IThemedStoryFeatureSetup? Setup =>
        orchestrator.GetActiveOrPendingStorylineId() is { } id ? setups.GetFeatureSetupForStorylineId(id) : null;

    /// <summary>Shown while the storyline may be entered now or after a download; hidden before the main story is far enough.</summary>
    public void Refresh()
    {
        // A null setup counts as Unavailable, so the button is hidden without a check of its own
        // here.
        var state = availability.GetAvailabilityState(Setup);
        var show =
            state is ThemedStoryAvailabilityState.Available or ThemedStoryAvailabilityState.RequiresAssetDownload;
        if (show && registered == null)
        {
            registered = resources.GetFeatureAccessButton();
            buttonAreas.RegisterButton(ButtonAreaCategory.MapLeft, registered, OnCreated, _ => face = null, OnClicked);
        }
        else if (!show && registered != null && fiber.IsTerminated)
        {
            // Reached only when no entry is running: a download in progress keeps its button, and
            // the removal is left to a later Refresh.
            buttonAreas.UnregisterButton(registered);
            registered = null;
        }
    }

    private void OnCreated(ButtonAreaButton button)
    {
        face = button.SceneObject.GetInChildren<ThemedStoryAccessButtonFace>(includeInactive: true);
        // A copy made during a download shows the title until the next progress report overwrites
        // it.
        face?.SetText(Setup?.GetLocalizedFeatureTitle() ?? "");
    }

    private void OnClicked()
    {
        // Taps during a running entry are dropped. The setup read here is used to the end of that
        // entry, even if the active storyline changes meanwhile.
        if (!fiber.IsTerminated || Setup is not { } setup)
            return;
        fiber.Start(Enter(setup));
    }

    private IEnumerator Enter(IThemedStoryFeatureSetup setup)
    {
        if (availability.GetAvailabilityState(setup) == ThemedStoryAvailabilityState.RequiresAssetDownload)
        {
            var error = new EnumeratorResult<bool>();
            face?.SetText(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, L.Get("Downloading {0}%"), 0)
            );
            // The progress fraction is cut, not rounded, to a whole percent: 0.456 shows as 45.
            // The face is read at each report, so a button removed or copied anew meanwhile does
            // no harm.
            yield return downloads.DownloadAndWait(
                setup,
                progress =>
                    face?.SetText(
                        string.Format(
                            System.Globalization.CultureInfo.InvariantCulture,
                            L.Get("Downloading {0}%"),
                            (int)(progress * 100)
                        )
                    ),
                error
            );
            if (error.value)
            {
                // Leaving here ends the fiber, so the next tap passes the check in OnClicked and
                // starts again from the availability state.
                face?.SetText(L.Get("No connection. Tap to try again"));
                yield break;
            }
        }
        // Puts the title back over the percentage or an earlier error text.
        face?.SetText(setup.GetLocalizedFeatureTitle());
        locationSwitch.TryTransitionToMap(setup.StorylineId, Source);
    }
}
