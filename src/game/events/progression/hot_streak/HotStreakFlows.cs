using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Shows the info view through a presenter and waits until it has closed.</summary>
public sealed class HotStreakInfoViewController(
    IHotStreakProgression progression,
    IInventoryManager inventory,
    IAssetModel assetModel
)
{
    public IEnumerator Run(IViewPresenter viewPresenter)
    {
        var view = assetModel.CreateHotStreakInfoView();
        var shown = viewPresenter.ShowViewInstance(view);
        view.Initialize(progression, inventory);
        yield return shown.WaitForClose();
    }
}

/// <summary>Makes the info view's controller.</summary>
public sealed class HotStreakInfoViewControllerFactory(
    IHotStreakProgression progression,
    IInventoryManager inventory,
    IAssetModel assetModel
)
{
    public HotStreakInfoViewController Build() => new(progression, inventory, assetModel);
}

/// <summary>Whether this device has seen the info view: a signed preference, "1" once seen.</summary>
public interface IHotStreakInfoViewModel
{
    bool ShouldShowInfoView { get; }

    void MarkInfoViewAsSeen();
}

/// <inheritdoc/>
public sealed class HotStreakInfoViewModel(ILocalStorageString hasSeenInfoView) : IHotStreakInfoViewModel
{
    public bool ShouldShowInfoView => string.IsNullOrEmpty(hasSeenInfoView.Load());

    public void MarkInfoViewAsSeen()
    {
        hasSeenInfoView.Save("1");
        CorvanePlayerPrefs.SaveSoon();
    }
}

/// <summary>
/// The info button: the areas that name it show it while an instance runs, and a tap opens the info view; one that
/// starts or ends while the button is on screen shows or hides it there and then.
/// </summary>
public sealed class HotStreakInfoButtonController(
    IButtonAreaModel buttonAreaModel,
    IAssetModel assetModel,
    HotStreakInfoViewControllerFactory infoViewControllerFactory,
    IViewPresenter viewPresenter,
    IFeatureActivation activation
)
    : FeatureInfoButton<HotStreakActiveInstantiator>(
        buttonAreaModel,
        assetModel.GetHotStreakInfoButton(),
        activation,
        () => infoViewControllerFactory.Build().Run(viewPresenter)
    );

/// <summary>The progress view after a win.</summary>
public sealed class HotStreakRewardFlow(
    IHotStreakProgression progression,
    IInventoryManager inventory,
    IViewPresenter viewPresenter,
    IAssetModel assetModel
) : IFiberRunnable
{
    public IEnumerator Run()
    {
        var view = assetModel.CreateHotStreakRewardView();
        var shown = viewPresenter.ShowViewInstance(view);
        view.Initialize(progression.CurrentTierIndex, inventory, progression.CurrentTierBonus);
        yield return shown.WaitForClose();
    }

    public void OnExit() { }
}

/// <summary>Makes the progress flow.</summary>
public interface IHotStreakRewardFlowFactory
{
    IFiberRunnable Build();
}

/// <inheritdoc/>
public sealed class HotStreakRewardFlowFactory(
    IHotStreakProgression progression,
    IInventoryManager inventory,
    IViewPresenter viewPresenter,
    IAssetModel assetModel
) : IHotStreakRewardFlowFactory
{
    public IFiberRunnable Build() => new HotStreakRewardFlow(progression, inventory, viewPresenter, assetModel);
}

/// <summary>
/// At map idle: starts the device's own first instance or a scheduled one, ends one whose time is up, and shows the info
/// view once, in the same call that started the instance.
/// </summary>
public sealed class HotStreakPlacementRunnable(
    IHotStreakActivation activation,
    IHotStreakInfoViewModel infoViewModel,
    HotStreakInfoViewControllerFactory infoViewControllerFactory,
    IMainLevels mainLevels
) : IPlacementRunnableCanBreak
{
    public string ID => "HotStreakInfoView";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (activation.ShouldActivateLocalFeature(mainLevels.GetFarthestUnlockedLevelIndex()))
            activation.ActivateLocalFeature();
        if (activation.ShouldActivateFeature())
            activation.ActivateFeature();
        if (activation.ShouldDeactivateFeature())
        {
            activation.DeactivateFeature();
            yield break;
        }
        if (!activation.HasActiveFeature() || !infoViewModel.ShouldShowInfoView)
            yield break;
        breakFlow.value = true;
        yield return infoViewControllerFactory.Build().Run(placementViewMediator);
        // Only once the view has closed: a view cut off by closing the game shows again.
        infoViewModel.MarkInfoViewAsSeen();
    }
}

/// <summary>Hands the streak to every progress display when it starts.</summary>
public sealed class HotStreakProgressDisplayController(IHotStreakProgression progression, IInventoryManager inventory)
    : ComponentLifecycleHandler<HotStreakProgressDisplay>(InitializationTiming.Started)
{
    protected override void InitializeComponent(HotStreakProgressDisplay component) =>
        component.Initialize(progression, inventory);
}

/// <summary>Hands the activation to every time label when it is made.</summary>
public sealed class HotStreakTimeLabelController(IFeatureActivation activation)
    : FeatureTimeLabelController<HotStreakTimeLabel>(activation);
