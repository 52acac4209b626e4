using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;

namespace ThemedStoryClient;

/// <summary>
/// Warns a seasoned player, on the Halloween storyline's sixth day, that its first offer tiers are still to be had:
/// after the task list's progress animation, once as the day begins and once more when three quarters of it are done.
/// </summary>
public sealed class HalloweenOfferWarningPopup
{
    public const string ViewPath = "Views/HalloweenOfferWarningView";
    public const int WarnedChapter = 6;
    public const int MinimumMainChapter = 31;

    /// <summary>Tiers 0 to 2 all bought: there is nothing left to warn of.</summary>
    public const int LastWarnedTier = 1;

    private readonly IThemedStoryOfferPurchaseModel offerPurchaseModel;
    private readonly IStorylineProgressionCollection storylineProgressionCollection;
    private readonly IViewPresenter viewPresenter;
    private readonly ILocalStorageObject<HalloweenOfferWarningPrefs> prefsStorageObject;
    private readonly IReadOnlyList<float> progressThresholds;
    private readonly string storylineId;

    public HalloweenOfferWarningPopup(
        IThemedStoryOfferPurchaseModel offerPurchaseModel,
        IStorylineProgressionCollection storylineProgressionCollection,
        IThemedTasksFlowFactory tasksFlowFactory,
        IViewPresenter viewPresenter,
        ILocalStorageObject<HalloweenOfferWarningPrefs> prefsStorageObject,
        IReadOnlyList<float> progressThresholds,
        string storylineId
    )
    {
        (this.offerPurchaseModel, this.storylineProgressionCollection, this.viewPresenter) = (
            offerPurchaseModel,
            storylineProgressionCollection,
            viewPresenter
        );
        (this.prefsStorageObject, this.progressThresholds, this.storylineId) = (
            prefsStorageObject,
            progressThresholds,
            storylineId
        );
        tasksFlowFactory.OnCreated += flow =>
        {
            if (flow is HalloweenBrowseTasksFlow halloween)
                halloween.AfterViewProgressAnimated.Register(Run);
        };
    }

    public IEnumerator? Run(HalloweenBrowseTasksFlow flow) => ShouldShow() ? Show() : null;

    /// <summary>The conditions in their order; only the last, once the others hold, writes the record.</summary>
    public bool ShouldShow()
    {
        if (offerPurchaseModel.GetHighestPurchasedOfferTier(storylineId) > LastWarnedTier)
            return false;
        if (storylineProgressionCollection.GetMainStorylineProgression().CurrentChapter < MinimumMainChapter)
            return false;
        var storyline = storylineProgressionCollection.GetAllStorylines().Find(s => s.StorylineId == storylineId);
        if (storyline is not { CurrentChapter: WarnedChapter })
            return false;
        return PassThreshold(storyline.GetChapterProgressionNormalized());
    }

    private bool PassThreshold(float progress)
    {
        var prefs = prefsStorageObject.Load();
        for (var index = Math.Max(0, prefs.LastShownAtThresholdIndex + 1); index < progressThresholds.Count; index++)
        {
            if (progress < progressThresholds[index])
                continue;
            prefs.LastShownAtThresholdIndex = index;
            prefsStorageObject.Save(prefs);
            return true;
        }
        return false;
    }

    private IEnumerator Show()
    {
        var view = Template.Copy(Resources.Require<HalloweenOfferWarningView>(ViewPath));
        var shown = viewPresenter.ShowViewInstance(view);
        yield return shown.WaitForClose();
    }
}
