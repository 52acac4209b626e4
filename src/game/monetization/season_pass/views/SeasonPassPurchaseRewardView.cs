using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassPurchaseRewardView : IUIView
{
    event Action OnContinue;
    IUserImageWidget? GetUserImageWidget();
    void Initialize(
        string seasonName,
        string playerName,
        int currentNumberOfLives,
        int newNumberOfLives,
        bool activateEffects
    );
}

/// <summary>The pass is bought: the player in the season frame, and the lives raised for the season.</summary>
[Authored]
public sealed class SeasonPassPurchaseRewardView : UIView, ISeasonPassPurchaseRewardView
{
    private UILabel title = null!;

    private UserImageWidget? userImageWidget = null;

    private UILabel? playerName = null;

    private UILabel newNumberOfLives = null!;

    private SceneObject particleEffects = null!;

    public event Action OnContinue = () => { };

    public IUserImageWidget? GetUserImageWidget() => userImageWidget;

    public void Initialize(
        string seasonName,
        string playerName,
        int currentNumberOfLives,
        int newNumberOfLives,
        bool activateEffects
    )
    {
        title.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("During {0}, the maximum amount of lives you can get is increased to {1} lives instead of {2}!"),
            seasonName,
            newNumberOfLives,
            currentNumberOfLives
        );
        if (this.playerName is not null)
            this.playerName.ShowLiterally(playerName);
        this.newNumberOfLives.text = newNumberOfLives.ToString(CultureInfo.InvariantCulture);
        particleEffects.SetActive(activateEffects);
    }

    public void ContinueClicked(UIEvent e)
    {
        Close(0);
        OnContinue();
    }
}

public interface ISeasonPassPurchaseRewardViewController
{
    IEnumerator ShowView();

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc/>
public sealed class SeasonPassPurchaseRewardViewController(
    ISeasonPassPurchaseRewardView seasonPassPurchaseRewardView,
    IViewPresenter viewPresenter,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    IAccount account,
    IUserImagesUpdater userImagesUpdater,
    IConfigGetter<SeasonPassConfig> seasonPassConfigGetter,
    IConfigGetter<LivesConfig> livesConfigGetter,
    IDeviceTier? deviceTier = null
) : ISeasonPassPurchaseRewardViewController
{
    public bool Released => released;

    private bool released;

    public IEnumerator ShowView()
    {
        var seasonName = L.Get(seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonName ?? "");
        var config = seasonPassConfigGetter.Get();
        var lives = livesConfigGetter.Get();
        var current = account.IsUserLoggedIn() ? lives?.LoggedInMaxlives ?? 0 : lives?.NotLoggedInMaxlives ?? 0;
        var profile = account.HasValidProfile() ? account.GetProfile() : null;
        var name = profile?.Name ?? account.GetDisplayName() ?? "";
        seasonPassPurchaseRewardView.Initialize(
            seasonName,
            name,
            current,
            config?.NumberOfLivesAfterSeasonPassPurchase ?? 0,
            deviceTier?.GetTier().CurrentTier != Tier.TierType.Low
        );
        var widget = seasonPassPurchaseRewardView.GetUserImageWidget();
        if (widget is not null && profile?.Avatar is { } avatar)
            userImagesUpdater.UpdateUserImageWidget(
                new UserImageUpdateParameters(avatar.Type, avatar.Id, config?.SeasonPassAvatarFrameId),
                widget
            );
        seasonPassPurchaseRewardView.OnContinue += TearDown;
        var showing = viewPresenter.ShowViewInstance(seasonPassPurchaseRewardView);
        // A change of the full screen releases the view without a close of its own. The pass was given before
        // the view showed, so nothing is owed; the picture is let go all the same.
        while (!seasonPassPurchaseRewardView.IsClosing && showing.ClosingResult is null)
            yield return null;
        if (!seasonPassPurchaseRewardView.IsClosing)
        {
            TearDown();
            released = true;
        }

        void TearDown()
        {
            seasonPassPurchaseRewardView.OnContinue -= TearDown;
            if (widget is not null)
                userImagesUpdater.NotifyUserImageWidgetRemoved(widget);
        }
    }
}

/// <summary>After the pass is bought, whatever started the purchase: the lives view, then the main view again.</summary>
public sealed class SeasonPassPurchasedRewardFlow
{
    private readonly ISeasonPassViewControllersFactory seasonPassViewControllersFactory;
    private readonly Fiber purchasedRewardFlowFiber = new(FiberBucket.Update);

    public SeasonPassPurchasedRewardFlow(
        ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
        ISeasonPassProgression seasonPassProgression
    )
    {
        this.seasonPassViewControllersFactory = seasonPassViewControllersFactory;
        seasonPassProgression.SeasonPassPurchased += () => purchasedRewardFlowFiber.Start(Run());
    }

    private IEnumerator Run()
    {
        var reward = seasonPassViewControllersFactory.CreatePurchaseRewardViewController();
        yield return reward.ShowView();
        // Released by a change of the full screen, as when a level starts: the main view does not open over it.
        // The premium prizes stay on the track to be claimed when the player next opens the pass.
        if (reward.Released)
            yield break;
        yield return seasonPassViewControllersFactory.CreateMainViewController().ShowView(new EnumeratorResult<bool>());
    }
}
