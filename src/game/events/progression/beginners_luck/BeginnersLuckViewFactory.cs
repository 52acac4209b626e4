using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Makes every beginners luck view from the bundle and fills it; none while the bundle is missing.</summary>
public interface IBeginnersLuckViewFactory
{
    /// <summary>Whether the bundle is in the cache, so that views can be made.</summary>
    bool IsAvailable { get; }

    IBeginnersLuckInfoView? CreateInfoView();

    /// <summary>
    /// Readies the info view over the two frames before <see cref="CreateInfoView"/> shows it: its template read now,
    /// with the glyphs of its texts started on other threads, and its copy made inactive in the next frame. Ends at
    /// once while the bundle is missing.
    /// </summary>
    IEnumerator ReadyInfoView();

    IBeginnersLuckProgressView? CreateProgressView(
        IInventoryManager inventoryManager,
        int progressionTier,
        bool canEarnMedal
    );

    IBeginnersLuckConsequenceDisplay? CreateConsequeneView();

    IBeginnersLuckRewardView? CreateRewardView(int rewardIndex);

    IBeginnersLuckReachedEndOfContentView? CreateReachedEndOfContentView(int tier);
}

/// <inheritdoc/>
public sealed class BeginnersLuckViewFactory(
    IBeginnersLuckAssetFactory assetFactory,
    IBeginnersLuckProgression progression
) : IBeginnersLuckViewFactory
{
    public bool IsAvailable => assetFactory.IsAvailable;

    public IBeginnersLuckInfoView? CreateInfoView() => assetFactory.CreateInfoView();

    public IEnumerator ReadyInfoView()
    {
        if (assetFactory.GetTemplate<BeginnersLuckInfoView>(BeginnersLuckAssetFactory.InfoViewName) is { } template)
            yield return ViewReadying.Ready(() => template);
    }

    public IBeginnersLuckProgressView? CreateProgressView(
        IInventoryManager inventoryManager,
        int progressionTier,
        bool canEarnMedal
    )
    {
        var view = assetFactory.CreateProgressView();
        view?.Initialize(inventoryManager, progressionTier, canEarnMedal);
        return view;
    }

    public IBeginnersLuckConsequenceDisplay? CreateConsequeneView()
    {
        var display = assetFactory.CreateConsequenceDisplay();
        display?.Initialize(progression.LastStartedLevelWasHard);
        return display;
    }

    public IBeginnersLuckRewardView? CreateRewardView(int rewardIndex)
    {
        var view = assetFactory.CreateRewardView();
        view?.Initialize(rewardIndex);
        return view;
    }

    public IBeginnersLuckReachedEndOfContentView? CreateReachedEndOfContentView(int tier)
    {
        var view = assetFactory.CreateReachedEndOfContentView();
        view?.Initialize(tier);
        return view;
    }
}
