using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Animation;

namespace CorvaneModules.LevelCalendar;

/// <summary>A frame that shows the calendar's next special prize as a model, with a lock and the day it comes on.</summary>
public interface ILevelCalendarSpotLight
{
    Prize3DModelPresenter? ModelPresenter { get; }

    void UpdateSpotlightVisuals(bool isLocked, int stageNumber, Vector2 size);
}

/// <inheritdoc cref="ILevelCalendarSpotLight"/>
[Authored]
public sealed class LevelCalendarSpotLight : Component, ILevelCalendarSpotLight
{
    private Prize3DModelPresenter? modelPresenter = null;

    private SceneObject spotlightLockIcon = null!;

    private UILabel spotlightStageText = null!;

    public Prize3DModelPresenter? ModelPresenter => modelPresenter;

    /// <remarks>
    /// The stage is the day of the month the prize is given on, shown as it stands: the door of the 14th reads 14, so
    /// the number beside the prize names the door that opens it.
    /// </remarks>
    public void UpdateSpotlightVisuals(bool isLocked, int stageNumber, Vector2 size)
    {
        spotlightLockIcon.SetActive(isLocked);
        spotlightStageText.text = stageNumber.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Fills a spotlight with the calendar's next special prize to win.</summary>
public interface ILevelCalendarSpotlightController
{
    void UpdateSpotlight(ILevelCalendarSpotLight spotLight);
}

/// <inheritdoc cref="ILevelCalendarSpotlightController"/>
public sealed class LevelCalendarSpotlightController(
    ILevelCalendarPrizePresenterLoader prizePresenterLoader,
    ILevelCalendar levelCalendar
) : ILevelCalendarSpotlightController
{
    /// <summary>
    /// A calendar without a special prize leaves the spotlight as its template shows it. The prize shown is the first
    /// still to come, locked, so that a prize already won does not stand there as one to win; once every prize is
    /// won, the last is shown open.
    /// </summary>
    public void UpdateSpotlight(ILevelCalendarSpotLight spotLight)
    {
        if (!levelCalendar.HasData)
            return;
        var days = levelCalendar.GetDays();
        var specials = Enumerable
            .Range(0, days.Count)
            .Where(index => !string.IsNullOrEmpty(days[index].DayRewards.SpecialItemId))
            .ToList();
        if (specials.Count == 0)
            return;
        var opened = levelCalendar.GetLastCompletedDate().Date;
        var coming = specials.FindIndex(index =>
            days[index].Date.Date > opened || levelCalendar.IsRewardAvailableOnDay(index)
        );
        var day = days[coming >= 0 ? specials[coming] : specials[^1]];
        spotLight.UpdateSpotlightVisuals(coming >= 0, day.Date.Day, Vector2.Zero);
        prizePresenterLoader.LoadAndShowSpecialReward(spotLight.ModelPresenter, day.DayRewards.SpecialItemId, 0);
    }
}

/// <summary>Puts a special prize's model into a presenter once its asset has loaded.</summary>
public interface ILevelCalendarPrizePresenterLoader
{
    void LoadAndShowSpecialReward(Prize3DModelPresenter? presenter, string? rewardId, int retryCount);
}

/// <summary>
/// Loads the prize's model once for each showing and looks again while it is not there yet, a few frames apart. The retries end when the
/// presenter is gone, since nobody would see the model, and after <see cref="MaxRetries"/>, since an asset that never
/// loads would otherwise keep a fiber busy for ever.
/// </summary>
public sealed class LevelCalendarPrizePresenterLoader(
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IDeviceTier deviceTier
) : ILevelCalendarPrizePresenterLoader
{
    public const int RETRY_WAIT_MODULO = 5;

    public const int MaxRetries = 300;

    private readonly PrizeModelHolds holds = new();

    public void LoadAndShowSpecialReward(Prize3DModelPresenter? presenter, string? rewardId, int retryCount)
    {
        if (string.IsNullOrEmpty(rewardId) || presenter is null || !presenter.IsAlive())
            return;
        if (prizeAssetProviders.Get(rewardId) is not { } provider)
            return;
        var asset = provider.GetPrizeAsset(rewardId);
        var animationName = provider.GetPrizeAnimationName(rewardId);
        if (asset is null || string.IsNullOrEmpty(animationName))
            return;
        var clip = provider.GetAnimationClip(rewardId);
        // Shown again whenever the asset changes, until the presenter shows another prize or is destroyed.
        holds.Show(presenter, asset, shown => Display(shown, asset, animationName, clip, retryCount));
        Display(presenter, asset, animationName, clip, retryCount);
    }

    /// <summary>The frames before retry <paramref name="retryCount"/> + 1: 2, 3, 4, 5, 1, 2, ...</summary>
    public static int RetryWait(int retryCount) => (retryCount + 1) % RETRY_WAIT_MODULO + 1;

    private void Display(
        Prize3DModelPresenter presenter,
        StreamingAsset asset,
        string animationName,
        Clip? clip,
        int retryCount
    )
    {
        if (!presenter.IsAlive())
            return;
        if (asset.GetAsset<SceneObject>() is not { } model)
        {
            if (retryCount < MaxRetries)
                FiberCtrl.Pool.Run(WaitAndRetry(presenter, asset, animationName, clip, retryCount));
            return;
        }
        for (var i = presenter.TemplatePivot.ChildCount - 1; i >= 0; i--)
            presenter.TemplatePivot.GetChild(i).SceneObject.Destroy();
        presenter.ToggleAnimation(deviceTier.GetTier().CurrentTier != Tier.TierType.Low);
        presenter.Present(model, animationName, clip);
    }

    private IEnumerator WaitAndRetry(
        Prize3DModelPresenter presenter,
        StreamingAsset asset,
        string animationName,
        Clip? clip,
        int retryCount
    )
    {
        // The showing's load goes on meanwhile: a retry only looks again.
        yield return FiberHelper.WaitForFrames(RetryWait(retryCount));
        Display(presenter, asset, animationName, clip, retryCount + 1);
    }
}
