using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Data;
using Moravel.UserSupportAttachments;

/// <summary>A themed storyline's setup with what the game adds: its name in the support tools.</summary>
public interface IThemedStoryFeatureSetupClient : IThemedStoryFeatureSetup
{
    string DashboardName { get; }
}

/// <summary>The game's themed storyline setup: offer tiers, task list texts, pictures and the main chapter limit.</summary>
[Authored]
public sealed class ThemedStoryFeatureSetup
    : ThemedStoryFeatureSetupBase,
        IThemedStoryFeatureSetupClient,
        IThemedStoryCompletionSetup
{
    public const string PictureGroup = "ThemedStoryFeatureSetups";

    private List<ThemedStoryOfferTierRange> offerTiers = [];

    private string storylineCompleteText = "";

    private string allTasksCompleteText = "";

    [StreamingAssetGroup(PictureGroup)]
    private StreamingAsset zoneSwitchButtonTextureAsset = new();

    [StreamingAssetGroup(PictureGroup)]
    private StreamingAsset requirementsViewTextureAsset = new();

    private bool hasMaximumMainStoryChapter = default;

    private int maximumMainStoryChapter = default;

    private string dashboardName = "";

    private bool showNewChapterAvailablePopup = default;

    private string tokensLimiterViewTitle = "";

    private string tokensLimiterViewBody = "";

    /// <summary>The caption of the storyline's tasks button on its zone.</summary>
    [LocalizedStringField]
    private string tasksButtonText = "";

    /// <summary>What the storyline's end says as the stars left over become a gift.</summary>
    [LocalizedStringField]
    private string closingText = "";

    /// <summary>The storyline's goodbye as its time is up.</summary>
    [LocalizedStringField]
    private string goodbyeText = "";

    /// <summary>What the storyline says once its last task is done.</summary>
    [LocalizedStringField]
    private string finalPrizeText = "";

    public override IReadOnlyList<ThemedStoryOfferTier> OfferTiers =>
        [.. offerTiers.Select(tier => new ThemedStoryOfferTier(tier.fromChapter, tier.toChapter))];

    public string StorylineCompleteText => storylineCompleteText;

    public string TasksButtonText => tasksButtonText;

    public string ClosingText => closingText;

    public string GoodbyeText => goodbyeText;

    public string FinalPrizeText => finalPrizeText;

    public string AllTasksCompleteText => allTasksCompleteText;

    public StreamingAsset ZoneSwitchButtonTextureAsset
    {
        get => zoneSwitchButtonTextureAsset;
        set => zoneSwitchButtonTextureAsset = value;
    }

    public StreamingAsset RequirementsViewTextureAsset
    {
        get => requirementsViewTextureAsset;
        set => requirementsViewTextureAsset = value;
    }

    public bool HasMaximumMainStoryChapter => hasMaximumMainStoryChapter;

    public int MaximumMainStoryChapter => maximumMainStoryChapter;

    public string DashboardName => dashboardName;

    public bool ShowNewChapterAvailablePopup => showNewChapterAvailablePopup;

    public string LocalizedTokensLimiterViewTitle => L.Get(tokensLimiterViewTitle);

    public string LocalizedTokensLimiterViewBody => L.Get(tokensLimiterViewBody);
}

/// <summary>The chapters, both included, whose props one offer tier gives their premium look, as a setup writes it.</summary>
[Authored]
public sealed class ThemedStoryOfferTierRange
{
    public int fromChapter;

    public int toChapter;
}
