using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Shows the info view until it closes.</summary>
public interface IBeginnersLuckInfoViewController
{
    IEnumerator ShowView();

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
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

/// <summary>
/// Counts every showing, also one the player opened by hand. The view is readied over the two frames before it shows,
/// with input off so that no tap reaches the garden or the level start beneath: its template read from the bundle, its
/// copy made inactive, and the copy activated, filled and shown in the third. Made in one frame, at the garden's rest
/// that first shows it, its titles' glyphs drawn as its labels were made, it was among the slowest frames of a day with
/// the events running.
/// </summary>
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

    public bool Released { get; private set; }

    public IEnumerator ShowView()
    {
        UIViewManager.UIViewState showing;
        yield return UICamera.WithInputOff(viewFactory.ReadyInfoView());
        // Its labels are made with the template's texts and given the time left and the medals as it is shown: each is
        // filled once, with the text that it shows.
        using (UIWidget.HoldFills())
        {
            view = viewFactory.CreateInfoView();
            if (view is null)
                yield break;
            viewShowing = true;
            view.CloseClicked += OnCloseClicked;
            showing = viewPresenter.ShowViewInstance(view);
            BeginnersLuckTimeLeft.ShowOn(view.SceneObject, activation, view.SetTimerText);
            view.SetRewards(configGetter.Get().MedalsRequiredPerTier, rewards.GetRewards(), inventoryManager);
        }
        activation.SetInfoViewSeen();
        // A change of the full screen releases the view without a close of its own.
        while (viewShowing && showing.ClosingResult is null)
            yield return null;
        Released = viewShowing;
        viewShowing = false;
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
[Authored]
public sealed class BeginnersLuckInfoView : ExtensibleView<BeginnersLuckInfoView.IExtension>, IBeginnersLuckInfoView
{
    private List<UILabel> medalLabels = [];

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
