using CorvaneModules.ComponentLifecycle;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Tooltips;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Puts one of the bundle's templates into the level screens' areas while an instance runs.</summary>
public sealed class BeginnersLuckAreaContentProvider(
    IFeatureActivation activation,
    IBeginnersLuckAssetFactory assetFactory,
    IBeginnersLuckContextChecker contextChecker,
    string assetName
) : IAreaContentProvider, IAreaContentExternallyConfiguredPriority
{
    public string Id => "BeginnersLuck";

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (contextChecker.IsBlockedByContext() || !activation.HasActiveFeature())
            yield break;
        if (assetFactory.GetTemplate<AreaContentTemplate>(assetName) is { } template)
            yield return template.CreateAreaContentForWidget(widgetId);
    }
}

/// <summary>Fills the medals when they appear, and animates a hard level's tag once the level's tutorial is done.</summary>
public sealed class BeginnersLuckTokensLifeCycleHandler : ComponentLifecycleHandler<BeginnersLuckTokens>
{
    private readonly IBeginnersLuckProgression progression;
    private readonly List<BeginnersLuckTokens> started = [];

    // Weakly, as the latest medals are in a level's start view or its board, which close without telling.
    private readonly WeakReference<BeginnersLuckTokens?> beginnersLuckTokens = new(null);

    public BeginnersLuckTokensLifeCycleHandler(
        IBeginnersLuckProgression progression,
        IPlayLevelFactory playLevelFactory
    )
        : base(InitializationTiming.Started)
    {
        this.progression = progression;
        // The medals at stake go once the level is decided: the board's stay in its top panel, which the views of the
        // level's end do not cover.
        progression.LevelEnded += _ =>
        {
            foreach (var tokens in started)
                if (tokens.IsAlive())
                    tokens.SceneObject.SetActive(false);
            started.Clear();
        };
        // Only for a level whose start showed the medals: a hook, even one with nothing to do, costs the level a frame.
        playLevelFactory.NewGameStarted += game =>
        {
            if (beginnersLuckTokens.TryGetTarget(out var tokens) && tokens.IsAlive())
                game.TutorialCompleted.Register(OnTutorialCompleted);
        };
    }

    protected override void InitializeComponent(BeginnersLuckTokens component)
    {
        beginnersLuckTokens.SetTarget(component);
        started.RemoveAll(tokens => !tokens.IsAlive());
        started.Add(component);
        component.Initialize(progression.LastStartedLevelWasHard);
    }

    private IEnumerator? OnTutorialCompleted(IPlayLevelImplementation game)
    {
        if (beginnersLuckTokens.TryGetTarget(out var tokens) && tokens.IsAlive())
            tokens.Animate(progression.LastStartedLevelWasHard);
        return null;
    }
}

/// <summary>Shows a visual of the medals only while the level being played can earn them.</summary>
public sealed class BeginnersLuckCanEarnTokenLifeCycleHandler(IBeginnersLuckProgression progression)
    : ComponentLifecycleHandler<BeginnersLuckActiveIfCanEarnToken>(InitializationTiming.Started)
{
    protected override void InitializeComponent(BeginnersLuckActiveIfCanEarnToken component) =>
        component.SceneObject.SetActive(progression.CanEarnMedalForLastLevelStarted());
}

/// <summary>Hands the activation to every countdown when it is made.</summary>
public sealed class BeginnersLuckTimerController(IBeginnersLuckActivation activation)
    : FeatureTimeLabelController<BeginnersLuckTimer>(activation);

/// <summary>
/// Fills every progress display when it starts: after a level that earned medals, from the tier's medals before it to
/// after it, in the tier of a chest just won; else the current tier as it stands.
/// </summary>
public sealed class BeginnersLuckProgressDisplayLifeCycleHandler(
    IBeginnersLuckProgression progression,
    IInventoryManager inventoryManager,
    IBeginnersLuckRewards rewards,
    IBeginnersLuckDeferredVisualData deferredVisualData,
    IBeginnersLuckTooltipListener tooltipListener
) : ComponentLifecycleHandler<BeginnersLuckProgressDisplay>(InitializationTiming.Started)
{
    protected override void InitializeComponent(BeginnersLuckProgressDisplay component)
    {
        if (progression.GetAmountOfTiers() == 0)
            return;
        var tier =
            rewards.RewardTransaction is { } transaction && transaction.GetItems().Count > 0
                ? rewards.LastClaimedRewardTier
                : progression.GetTier();
        var (start, end) = deferredVisualData.HasProgress()
            ? (deferredVisualData.GetPreviousProgress(), deferredVisualData.GetProgress())
            : (progression.GetProgressInCurrentTier(), progression.GetProgressInCurrentTier());
        component.Initialize(
            start,
            end,
            progression.GetMedalsRequiredInTier(tier),
            tier,
            inventoryManager,
            rewards.GetReward(tier).Items,
            progression.CanEarnMedalForLastLevelStarted(),
            deferredVisualData.GetCompletedLastLevelStarted(),
            tooltipListener
        );
    }
}

/// <summary>Reports the opening of a chest's rewards.</summary>
public interface IBeginnersLuckTooltipListener
{
    void TooltipShown(int tier);
}

/// <inheritdoc/>
public sealed class BeginnersLuckTooltipListener(
    IBeginnersLuckFeatureHandler featureHandler,
    IBeginnersLuckActivation activation,
    IBeginnersLuckProgression progression,
    ITooltipListener tooltipListener
) : IBeginnersLuckTooltipListener
{
    public void TooltipShown(int tier) =>
        tooltipListener.TooltipShown(
            new TooltipShownDTO.Builder(featureHandler.FeatureType, tier + 1, progression.GetAmountOfTiers())
                .SetFeatureInstanceID(activation.FeatureID)
                .Build()
        );
}

/// <summary>Fills every asset-bundle instantiator as it is made, unless no instance runs or the level does not count.</summary>
public sealed class BeginnersLuckAssetBundleInstantiatorLifeCycleHandler(
    IBeginnersLuckActivation activation,
    IBeginnersLuckAssetFactory assetFactory,
    IBeginnersLuckContextChecker contextChecker
) : ComponentLifecycleHandler<BeginnersLuckAssetBundleInstantiator>
{
    protected override void InitializeComponent(BeginnersLuckAssetBundleInstantiator component)
    {
        component.InjectDependencies(assetFactory);
        if (activation.HasActiveFeature() && !contextChecker.IsBlockedByContext())
            component.InstantiateTemplate();
    }
}
