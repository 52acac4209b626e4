using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Localization;
using CorvaneModules.Tooltips;
using Orvelind.Engine.Animation;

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

/// <summary>Shown only while the level being played can earn its medals.</summary>
public class BeginnersLuckActiveIfCanEarnToken : ExtensibleVisual<BeginnersLuckActiveIfCanEarnToken.IExtension>
{
    /// <summary>The tag that counts the medals of a hard level.</summary>
    public interface IExtension
    {
        void AnimateDoubleTokensTag();

        void ToggleDoubleTokensTag(bool on);

        void SetLabel(string text);
    }
}

/// <summary>The game's tag of a hard level's second medal: it pops in over the medals.</summary>
public sealed class BeginnersLuckDoubleTokensTag : Component, BeginnersLuckActiveIfCanEarnToken.IExtension
{
    [Authored, Required]
    private SceneObject tag = null!;

    [Authored, Required]
    private UILabel label = null!;

    [Authored]
    private Curve popCurve = Curve.Linear(0, 0, 1, 1);

    private readonly Fiber fiber = new();

    public void AnimateDoubleTokensTag() =>
        fiber.Start(FiberAnimation.Animate(0.5f, popCurve, t => tag.Transform.LocalScale = new(t, t, 1)));

    public void ToggleDoubleTokensTag(bool on) => tag.SetActive(on);

    public void SetLabel(string text) => label.text = text;

    protected override void OnDestroy() => fiber.Terminate();
}

/// <summary>The medals that the level can earn, one or two.</summary>
public sealed class BeginnersLuckTokens : BeginnersLuckActiveIfCanEarnToken
{
    [Authored, Required]
    private SceneObject oneTokenPivot = null!;

    [Authored, Required]
    private SceneObject twoTokensPivot = null!;

    public void Initialize(bool showTwo)
    {
        oneTokenPivot.SetActive(!showTwo);
        twoTokensPivot.SetActive(showTwo);
        if (!showTwo)
            Extension?.ToggleDoubleTokensTag(false);
    }

    public void Animate(bool showTwo)
    {
        if (!showTwo || Extension is not { } extension)
            return;
        extension.ToggleDoubleTokensTag(true);
        extension.SetLabel("x1");
        extension.AnimateDoubleTokensTag();
    }
}

/// <summary>Fills the medals when they appear, and animates a hard level's tag once the level's tutorial is done.</summary>
public sealed class BeginnersLuckTokensLifeCycleHandler : ComponentLifecycleHandler<BeginnersLuckTokens>
{
    private readonly IBeginnersLuckProgression progression;
    private readonly List<BeginnersLuckTokens> started = [];
    private BeginnersLuckTokens? beginnersLuckTokens;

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
            if (beginnersLuckTokens.IsAlive())
                game.TutorialCompleted.Register(OnTutorialCompleted);
        };
    }

    protected override void InitializeComponent(BeginnersLuckTokens component)
    {
        beginnersLuckTokens = component;
        started.RemoveAll(tokens => !tokens.IsAlive());
        started.Add(component);
        component.Initialize(progression.LastStartedLevelWasHard);
    }

    private IEnumerator? OnTutorialCompleted(IPlayLevelImplementation game)
    {
        if (beginnersLuckTokens is { } tokens && tokens.IsAlive())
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

/// <summary>The flight of the medals just earned from the level-completed view into the panel's chest.</summary>
public interface IBeginnersLuckTokenAnimator
{
    IEnumerator AnimateToken(int numberOfTokens);
}

/// <inheritdoc cref="IBeginnersLuckTokenAnimator"/>
public sealed class BeginnersLuckTokenAnimator
    : ExtensibleVisual<BeginnersLuckTokenAnimator.IExtension>,
        IBeginnersLuckTokenAnimator
{
    /// <summary>The game's flight.</summary>
    public interface IExtension
    {
        IEnumerator AnimateToken(int numberOfTokens);
    }

    public IEnumerator AnimateToken(int numberOfTokens)
    {
        if (Extension is { } extension)
            yield return extension.AnimateToken(numberOfTokens);
    }
}

/// <summary>
/// The medals grow in side by side, pulse, and fly the last first along a dipping, turning path into the chest, each
/// landing with a burst.
/// </summary>
public sealed class BeginnersLuckTokenAnimatorExtension : Component, BeginnersLuckTokenAnimator.IExtension
{
    [Authored]
    private float duration = 0.7f;

    [Authored]
    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private Curve downwardsMovementCurve = Curve.Linear(0, 0, 1, 0);

    [Authored]
    private Curve scaleCurve = Curve.Linear(0, 1, 1, 0.6f);

    [Authored]
    private Curve scaleInCurve = Curve.Linear(0, 0, 1, 1);

    [Authored, Required]
    private Transform tokenPivot = null!;

    [Authored, Required]
    private Transform tokenTarget = null!;

    [Authored, Required]
    private BeginnersLuckAnimatingToken token = null!;

    [Authored]
    private float rotationAngle = 360;

    [Authored]
    private Curve pulsateCurve = Curve.Linear(0, 1, 1, 1);

    [Authored]
    private float startPulsateProgress = 0;

    [Authored, Required]
    private SceneObject progressDisplayParent = null!;

    private readonly List<BeginnersLuckAnimatingToken> tokens = [];
    private bool isPulsatingStarted;
    private float pulsatingProgress;
    private Vector3 initialPulsatingScale;

    public IEnumerator AnimateToken(int numberOfTokens)
    {
        for (var i = 0; i < numberOfTokens; i++)
        {
            var made = Template.Copy(token);
            made.Transform.SetParent(tokenPivot, keepWorld: false);
            made.SceneObject.SetLayerRecursively(tokenPivot.SceneObject.Layer);
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.Position += Vector3.UnitX * (i * 40);
            made.SceneObject.SetActive(true);
            made.PlayAnimateIn();
            yield return FiberAnimation.Animate(0.7f, scaleInCurve, t => made.Transform.LocalScale = new(t, t, 1));
            tokens.Add(made);
        }
        pulsatingProgress = startPulsateProgress;
        initialPulsatingScale = tokenPivot.LocalScale;
        isPulsatingStarted = true;
        yield return FiberHelper.Wait(0.8f);
        isPulsatingStarted = false;
        var flying = Enumerable.Reverse(tokens).ToList();
        var display = progressDisplayParent.GetInChildren<BeginnersLuckProgressDisplay>(includeInactive: true);
        foreach (var flyer in flying)
        {
            flyer.PlayTrailParticles();
            var source = flyer.Transform.Position;
            yield return FiberAnimation.Animate(
                duration,
                t =>
                {
                    flyer.Transform.Position =
                        Vector3.Lerp(source, tokenTarget.Position, movementCurve.Evaluate(t))
                        + Vector3.UnitY * downwardsMovementCurve.Evaluate(t);
                    flyer.Transform.LocalEulerAngles = new(0, 0, rotationAngle * t);
                    var scale = scaleCurve.Evaluate(t);
                    flyer.Transform.LocalScale = new(scale, scale, scale);
                }
            );
            display?.AnimationTargetHit();
            yield return flyer.PlayHitChestParticles();
        }
        foreach (var made in tokens)
            made.StopTrailParticles();
    }

    protected override void OnUpdate()
    {
        if (!isPulsatingStarted)
            return;
        tokenPivot.LocalScale = initialPulsatingScale * pulsateCurve.Evaluate(pulsatingProgress);
        pulsatingProgress += Time.Delta;
    }
}

/// <summary>The instance's time left, once a second, for as long as the label lives.</summary>
public sealed class BeginnersLuckTimer : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();

    public void Initialize(IBeginnersLuckActivation activation)
    {
        Refresh(activation);
        fiber.Start(Tick(activation));
    }

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Tick(IBeginnersLuckActivation activation)
    {
        while (true)
        {
            Refresh(activation);
            yield return FiberHelper.Wait(1);
        }
    }

    private void Refresh(IBeginnersLuckActivation activation) =>
        timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
            activation.GetSecondsLeft(),
            L.Get("Ended"),
            TimeFormatOptions.DetailedDaysFormatting
        );
}

/// <summary>Hands the activation to every countdown when it is made.</summary>
public sealed class BeginnersLuckTimerController(IBeginnersLuckActivation activation)
    : ComponentLifecycleHandler<BeginnersLuckTimer>
{
    protected override void InitializeComponent(BeginnersLuckTimer component) => component.Initialize(activation);
}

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

/// <summary>Places a template of the bundle in the component's own frame, when an instance runs and the level counts.</summary>
public sealed class BeginnersLuckAssetBundleInstantiator : Component
{
    [Authored, Required]
    private string assetName = "";

    [Authored]
    private bool resizeTemplate = true;

    private IBeginnersLuckAssetFactory? assetFactory;
    private SceneObject? instance;

    public void InjectDependencies(IBeginnersLuckAssetFactory assetFactory) => this.assetFactory = assetFactory;

    public bool IsInstantiated() => instance.IsAlive();

    public void InstantiateTemplate()
    {
        if (IsInstantiated() || assetFactory?.GetTemplate<SceneObject>(assetName) is not { } template)
            return;
        instance = Template.Copy(template);
        instance.Transform.SetParent(Transform, keepWorld: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        if (resizeTemplate && instance.Get<UIElement>() is { } element && Get<UIElement>() is { } own)
        {
            element.SetSizeFlags(UIAutoSizing.AllCorners);
            element.SetSizeAndDoLayout(own.Size);
        }
        instance.SetLayerRecursively(SceneObject.Layer);
    }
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

/// <summary>Content that exists only while a beginners luck instance runs.</summary>
public sealed class BeginnersLuckActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(BeginnersLuckFeatureHandler);
}

/// <summary>
/// The panel of the level-completed view, which waits unseen while the star and the coins hold the middle of the view,
/// and pops in where the star was once it has flown.
/// </summary>
public sealed class BeginnersLuckPanelReveal : Component
{
    [Authored, Required]
    private Transform pivot = null!;

    [Authored]
    private Curve curve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private float duration = 0.35f;

    public IEnumerator Appear() =>
        FiberAnimation.Animate(
            duration,
            curve,
            t => pivot.LocalScale = new(Math.Max(t, 0.001f), Math.Max(t, 0.001f), 1)
        );

    protected override void OnCreate() => pivot.LocalScale = new(0.001f, 0.001f, 1);
}
