using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Shows the info view until it closes.</summary>
public interface IBeginnersLuckInfoViewController
{
    IEnumerator ShowView();
}

/// <summary>How the event works: the medals and the chest of every tier, and the time left.</summary>
public interface IBeginnersLuckInfoView : IUIView
{
    event Action CloseClicked;

    void SetTimerText(string text);

    void SetRewards(
        List<int> configMedalsRequiredPerTier,
        List<BeginnersLuckConfig.Reward> configRewards,
        IInventoryManager inventoryManager
    );
}

/// <summary>Counts every showing, also one the player opened by hand.</summary>
public sealed class BeginnersLuckInfoViewController(
    IViewPresenter viewPresenter,
    IBeginnersLuckViewFactory viewFactory,
    IBeginnersLuckActivation activation,
    IConfigGetter<BeginnersLuckConfig> configGetter,
    IInventoryManager inventoryManager,
    IBeginnersLuckRewards rewards
) : IBeginnersLuckInfoViewController
{
    private IBeginnersLuckInfoView? view;
    private bool viewShowing;

    public IEnumerator ShowView()
    {
        view = viewFactory.CreateInfoView();
        if (view is null)
            yield break;
        viewShowing = true;
        view.CloseClicked += OnCloseClicked;
        viewPresenter.ShowViewInstance(view);
        var shown = view;
        new UISafeTimer(
            view.SceneObject,
            () =>
                shown.SetTimerText(
                    L.FormatSecondsAsColumnSeparated(
                        activation.GetSecondsLeft(),
                        "Ended",
                        TimeFormatOptions.DetailedDaysFormatting
                    )
                ),
            0.1f
        ).Run();
        view.SetRewards(configGetter.Get().MedalsRequiredPerTier, rewards.GetRewards(), inventoryManager);
        activation.SetInfoViewSeen();
        while (viewShowing)
            yield return null;
    }

    private void OnCloseClicked()
    {
        if (!viewShowing)
            return;
        viewShowing = false;
        view?.Close(0);
    }
}

/// <inheritdoc cref="IBeginnersLuckInfoView"/>
public sealed class BeginnersLuckInfoView : ExtensibleView<BeginnersLuckInfoView.IExtension>, IBeginnersLuckInfoView
{
    [Authored]
    private List<UILabel> medalLabels = [];

    [Authored, Required]
    private UILabel timerLabel = null!;

    /// <summary>The game's chests and reward rows.</summary>
    public interface IExtension
    {
        void Initialize(InventoryManager? inventoryManager);

        void SetRewards(int tier, List<ItemAmount> rewardsForTier);
    }

    public event Action CloseClicked = () => { };

    public void SetTimerText(string text) => timerLabel.text = text;

    /// <summary>As many tiers as both the configuration and the template have.</summary>
    public void SetRewards(
        List<int> configMedalsRequiredPerTier,
        List<BeginnersLuckConfig.Reward> configRewards,
        IInventoryManager inventoryManager
    )
    {
        Extension?.Initialize(inventoryManager as InventoryManager);
        for (var t = 0; t < medalLabels.Count && t < configMedalsRequiredPerTier.Count; t++)
        {
            medalLabels[t].text = configMedalsRequiredPerTier[t]
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
            Extension?.SetRewards(t, BeginnersLuckConfig.Reward.Find(configRewards, t).Items);
        }
    }

    public void CloseClickedHandler(UIEvent e) => CloseClicked();
}

/// <summary>Opens the info view from every info button, one at a time.</summary>
public sealed class BeginnersLuckInfoButtonLifeCycleHandler(IBeginnersLuckControllerFactory controllerFactory)
    : ComponentLifecycleHandler<BeginnersLuckInfoButton>
{
    private readonly Fiber viewFiber = new();

    protected override void InitializeComponent(BeginnersLuckInfoButton component) =>
        component.Clicked += () =>
        {
            if (viewFiber.IsTerminated)
                viewFiber.Start(controllerFactory.CreateInfoViewController().ShowView());
        };
}
