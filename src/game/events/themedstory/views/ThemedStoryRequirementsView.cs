using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>The game's texts and picture of the requirements view.</summary>
public interface IThemedStoryRequirementsViewExtension
{
    void Initialize(
        IThemedStoryFeatureSetup featureSetup,
        ThemedStoryAvailabilityState availability,
        bool featureIsRunning
    );

    void ShowError();
}

/// <summary>
/// Says what stands between the player and a themed zone (story progress or a download), runs the download's bar,
/// and tells when all is ready. Its buttons only report: the requirements flow closes it.
/// </summary>
[Authored]
public sealed class ThemedStoryRequirementsView : ExtensibleView<IThemedStoryRequirementsViewExtension>
{
    private UIFillModifier? progressBar = null;

    private UILabel? progressText = null;

    private SceneObject confirmPivot = null!;

    private SceneObject downloadingPivot = null!;

    public event Action ConfirmClicked = delegate { };

    public UIFillModifier? ProgressBar => progressBar;

    public UILabel? ProgressText => progressText;

    public bool IsDownloading => downloadingPivot.ActiveInHierarchy;

    public event Action CancelClicked = delegate { };

    public void Initialize(
        IThemedStoryFeatureSetup featureSetup,
        ThemedStoryAvailabilityState availability,
        bool featureIsRunning
    )
    {
        SetDownloadingMode(false);
        Extension?.Initialize(featureSetup, availability, featureIsRunning);
    }

    public void SetDownloadingMode(bool on)
    {
        confirmPivot.SetActive(!on);
        downloadingPivot.SetActive(on);
    }

    public void UpdateDownloadProgress(float progress, string text)
    {
        progressBar?.FillAmount = progress;
        progressText?.text = text;
    }

    public void ShowError()
    {
        SetDownloadingMode(false);
        Extension?.ShowError();
    }

    public void ConfirmClick(UIEvent e) => ConfirmClicked();

    public void CancelClick(UIEvent e) => CancelClicked();
}
