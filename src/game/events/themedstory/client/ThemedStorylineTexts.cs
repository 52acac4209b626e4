using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent;

namespace ThemedStoryClient;

/// <summary>Which of a themed storyline's own words a label shows.</summary>
public enum ThemedStorylineText
{
    /// <summary>Its name, "Winter Fair".</summary>
    Title = 0,

    /// <summary>What it tells of itself first, on its information view.</summary>
    InfoBody1 = 1,

    /// <summary>The day of the main story that opens it.</summary>
    RequiredDay = 2,

    /// <summary>The caption of its tasks button.</summary>
    TasksButton = 3,

    /// <summary>What its end says as the stars left over become a gift.</summary>
    Closing = 4,

    /// <summary>Its goodbye as its time is up.</summary>
    Goodbye = 5,

    /// <summary>What it says once its last task is done.</summary>
    FinalPrize = 6,
}

/// <summary>One label of a view that any themed storyline shows, and the words of the storyline it takes.</summary>
[Authored]
public sealed class ThemedStorylineLabel
{
    public UILabel? label;

    /// <summary>The text, in which "{0}" stands for the storyline's words.</summary>
    [LocalizedStringField]
    public string format = "{0}";

    public ThemedStorylineText text;
}

/// <summary>
/// Writes a themed storyline's own name, words and poster into a view that every themed storyline shares, so that
/// the zone's buttons, the introduction and the teaser speak of the one that runs, waits or is teased. The storyline
/// is the running or waiting one unless whoever shows the view names another.
/// </summary>
public sealed class ThemedStorylineTexts : Component
{
    [Authored]
    private List<ThemedStorylineLabel> labels = [];

    /// <summary>Takes the storyline's poster (its requirements view's picture), when the storyline has one.</summary>
    [Authored]
    private ThemedStoryPosterQuad? poster = null;

    [NotAuthored]
    private IThemedStoryFeatureSetupCollection? featureSetups;

    [NotAuthored]
    private string? shownStoryline;

    public void InjectDependencies(IThemedStoryFeatureSetupCollection setups, string? currentStorylineId)
    {
        featureSetups = setups;
        Show(shownStoryline ?? currentStorylineId);
    }

    /// <summary>Shows the named storyline's words; an id without a setup leaves the template's own.</summary>
    public void Show(string? storylineId)
    {
        shownStoryline = storylineId;
        if (storylineId is null || featureSetups?.GetFeatureSetupForStorylineId(storylineId) is not { } setup)
            return;
        foreach (var entry in labels)
            if (entry.label.IsAlive() && TextOf(setup, entry.text) is { Length: > 0 } words)
                entry.label.text = string.Format(L.Get(entry.format), words);
        if (setup is ThemedStoryFeatureSetup { RequirementsViewTextureAsset: { } picture } && poster.IsAlive())
            poster.ShowPicture(picture);
    }

    private static string TextOf(IThemedStoryFeatureSetup setup, ThemedStorylineText text) =>
        text switch
        {
            ThemedStorylineText.Title => setup.GetLocalizedFeatureTitle(),
            ThemedStorylineText.InfoBody1 => setup.InfoBody1,
            ThemedStorylineText.RequiredDay => setup.GetMainChapterRequiredToStartFeature().ToString(),
            ThemedStorylineText.TasksButton => Own(setup, own => own.TasksButtonText),
            ThemedStorylineText.Closing => Own(setup, own => own.ClosingText),
            ThemedStorylineText.Goodbye => Own(setup, own => own.GoodbyeText),
            ThemedStorylineText.FinalPrize => Own(setup, own => own.FinalPrizeText),
            _ => "",
        };

    /// <remarks>A text that the setup leaves empty keeps the template's.</remarks>
    private static string Own(IThemedStoryFeatureSetup setup, Func<ThemedStoryFeatureSetup, string> text) =>
        setup is ThemedStoryFeatureSetup own && text(own) is { Length: > 0 } words ? L.Get(words) : "";
}

/// <summary>Gives each view's storyline words the feature setups, and the running or waiting storyline, as it is made.</summary>
public sealed class ThemedStorylineTextsController(
    IThemedStoryFeatureSetupCollection featureSetups,
    IThemedStoryOrchestrator orchestrator
) : ComponentLifecycleHandler<ThemedStorylineTexts>
{
    protected override void InitializeComponent(ThemedStorylineTexts component) =>
        component.InjectDependencies(featureSetups, orchestrator.GetActiveOrPendingStorylineId());
}
