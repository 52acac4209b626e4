using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Laid over the won board: the counted coins, the banner, the coin flights and the tap that skips.</summary>
public sealed class AftermathView : UIView
{
    [Authored, Required]
    private AftermathResultLabel coinLabel = null!;

    [Authored, Required]
    private AftermathBanner banner = null!;

    [Authored]
    private FeaturedPlacementWidgetBase? featuredPlacementWidget = null;

    [Authored, Required]
    private CoinAnimator levelCompleteCoinAnimator = null!;

    [Authored, Required]
    private CoinAnimator boostersCoinAnimator = null!;

    [Authored]
    private CoinAnimator? collectedCoinAnimator = null;

    [Authored]
    private UIButton? skipButton = null;

    [Authored]
    private SceneObject? tapToSkipIndicator = null;

    [Authored, Required]
    private Transform completedFeatureVisualsPivot = null!;

    public AftermathBanner Banner => banner;
    public IFeaturedPlacementWidget? FeaturedPlacementWidget => featuredPlacementWidget;
    public CoinAnimator LevelCompleteCoinAnimator => levelCompleteCoinAnimator;
    public CoinAnimator BoostersCoinAnimator => boostersCoinAnimator;
    public CoinAnimator? CollectedCoinAnimator => collectedCoinAnimator;
    public Transform CompletedFeatureVisualsPivot => completedFeatureVisualsPivot;

    public void Initialize(IAftermathResult result)
    {
        coinLabel.StartListen(result);
        levelCompleteCoinAnimator.Initialize();
        boostersCoinAnimator.Initialize();
        collectedCoinAnimator?.Initialize();
        banner.Initialize();
        SetTapToSkipIndicatorActive(false);
    }

    public void RegisterSkipButtonCallback(Action<UIButton> callback)
    {
        skipButton?.Clicked += callback;
    }

    public void SetTapToSkipIndicatorActive(bool active) => tapToSkipIndicator?.SetActive(active);

    protected override void ViewDidDisappear()
    {
        base.ViewDidDisappear();
        coinLabel.StopListen();
        levelCompleteCoinAnimator.Destroy();
        boostersCoinAnimator.Destroy();
        collectedCoinAnimator?.Destroy();
    }
}
