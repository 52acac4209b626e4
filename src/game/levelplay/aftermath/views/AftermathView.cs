/*
 * Gathers the parts of the aftermath screen and exposes them to the code that runs the sequence;
 * it plays nothing itself. Initialize must run before the animations, since it binds the label to
 * the result, builds the coin pools and resets the banner. ViewDidDisappear releases the label's
 * subscription and the pools again.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Laid over the won board: the counted coins, the banner, the coin flights and the tap that skips.</summary>
[Authored]
public sealed class AftermathView : UIView
{
    private AftermathResultLabel coinLabel = null!;

    private AftermathBanner banner = null!;

    private FeaturedPlacementWidgetBase? featuredPlacementWidget = null;

    private CoinAnimator levelCompleteCoinAnimator = null!;

    private CoinAnimator boostersCoinAnimator = null!;

    /// <summary>
    /// Optional, as are the widget, the skip button and the tap indicator: a view authored without
    /// them still works, and the calls on them here do nothing.
    /// </summary>
    private CoinAnimator? collectedCoinAnimator = null;

    private UIButton? skipButton = null;

    private SceneObject? tapToSkipIndicator = null;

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
        // The indicator starts hidden and appears only when a caller turns it on.
        SetTapToSkipIndicatorActive(false);
    }

    /// <summary>
    /// Adds to the button's handlers without replacing earlier ones, so registering the same
    /// callback twice makes it run twice per click.
    /// </summary>
    public void RegisterSkipButtonCallback(Action<UIButton> callback)
    {
        skipButton?.Clicked += callback;
    }

    public void SetTapToSkipIndicatorActive(bool active) => tapToSkipIndicator?.SetActive(active);

    protected override void ViewDidDisappear()
    {
        base.ViewDidDisappear();
        // The result can outlive the view, and its event would otherwise keep a reference to the
        // label.
        coinLabel.StopListen();
        levelCompleteCoinAnimator.Destroy();
        boostersCoinAnimator.Destroy();
        collectedCoinAnimator?.Destroy();
    }
}
