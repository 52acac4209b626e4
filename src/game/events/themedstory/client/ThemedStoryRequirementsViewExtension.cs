/*
 * Sets up the requirements view for one storyline from its availability and whether the event is
 * running. Initialize writes the words through Describe, switches the lock and timer, titles the
 * frame and confirm button, and shows the poster. ShowError later replaces just the words and the
 * button title if the download fails. Apart from the description label, the parts are optional and
 * are skipped when a template lacks them.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Views;

namespace ThemedStoryClient;

/// <summary>
/// The requirements view's words and picture: why the zone waits, or that it is ready; the lock while story progress
/// is missing, the time left while the event runs, and the event's poster.
/// </summary>
[Authored]
public sealed class ThemedStoryRequirementsViewExtension : Component, IThemedStoryRequirementsViewExtension
{
    private UILabel descriptionLabel = null!;

    private UITextureQuad? currentFeatureImage = null;

    private SceneObject? lockedPivot = null;

    private SceneObject? timerPivot = null;

    private DialogFrame? dialogFrame = null;

    /// <summary>The confirm button's title, which names what it does in each state.</summary>
    private UILabel? confirmLabel = null;

    public void Initialize(
        IThemedStoryFeatureSetup featureSetup,
        ThemedStoryAvailabilityState availability,
        bool featureIsRunning
    )
    {
        descriptionLabel.text = Describe(featureSetup, availability, featureIsRunning);
        // Set in both directions, so a view initialized again after the state changes also hides
        // the lock.
        lockedPivot?.SetActive(
            availability
                is ThemedStoryAvailabilityState.Unavailable
                    or ThemedStoryAvailabilityState.RequiresStoryProgress
        );
        // The lock and timer can show together: a running event that still needs story progress
        // has both.
        timerPivot?.SetActive(featureIsRunning && availability != ThemedStoryAvailabilityState.Unavailable);
        // Named as the zone switch question names it, "A winter fair", which follows this view on the way in.
        dialogFrame?.Title = ConfirmZoneSwitchViewExtension.FrameTitle(
            featureSetup.GetLocalizedFeatureTitleIndefinite()
        );
        // The fallback "OK" covers the states in which the player can neither download nor enter.
        confirmLabel?.text = availability switch
        {
            ThemedStoryAvailabilityState.RequiresAssetDownload => L.Get("Download"),
            ThemedStoryAvailabilityState.Available => L.Get("Let's go!"),
            _ => L.Get("OK"),
        };
        // The picture is read from the concrete setup class, so another implementation of the
        // interface leaves the template's image in place.
        if (featureSetup is ThemedStoryFeatureSetup setup)
            ShowImage(setup.RequirementsViewTextureAsset);
    }

    /// <summary>
    /// Leaves the lock, timer, frame title and picture as Initialize set them; calling Initialize
    /// again restores the usual words.
    /// </summary>
    public void ShowError()
    {
        descriptionLabel.text = L.Get("Content could not be downloaded, please check your internet connection");
        confirmLabel?.text = L.Get("OK");
    }

    /// <summary>
    /// Static and free of view state, so the words can be had without a view.
    /// </summary>
    public static string Describe(
        IThemedStoryFeatureSetup featureSetup,
        ThemedStoryAvailabilityState availability,
        bool featureIsRunning
    )
    {
        var title = featureSetup.GetLocalizedFeatureTitle();
        // The guarded Available arm must precede the plain one, which then means that the area is
        // open but the event is not running. With required day 12 and the title "Winter Fair", the
        // progress arm gives "Reach Day 12 to unlock the Winter Fair event." in the untranslated
        // text. A state not listed gives an empty description.
        return availability switch
        {
            ThemedStoryAvailabilityState.Unavailable => L.Get(
                "Something went wrong! Please check your internet connection and try again."
            ),
            ThemedStoryAvailabilityState.RequiresStoryProgress => string.Format(
                L.Get("Reach Day {0} to unlock the {1} event."),
                featureSetup.GetMainChapterRequiredToStartFeature(),
                title
            ),
            ThemedStoryAvailabilityState.RequiresAssetDownload => string.Format(
                L.Get("Start the download to get access to the {0} event!"),
                title
            ),
            ThemedStoryAvailabilityState.Available when featureIsRunning => string.Format(
                L.Get("You are ready to start the {0} event!"),
                title
            ),
            ThemedStoryAvailabilityState.Available => string.Format(
                L.Get("You are now ready to visit the {0} area!"),
                title
            ),
            _ => "",
        };
    }

    /// <summary>
    /// A template without an image passes null, which FeatureImage.Show accepts by doing nothing.
    /// </summary>
    private void ShowImage(CorvaneModules.GameCore.StreamingAssets.StreamingAsset texture) =>
        FeatureImage.Show(texture, currentFeatureImage);
}
