/*
 * Initialize picks the view type that matches the level, chooses a themed or built-in frame, and
 * moves the shared info container and hard tag into it. The frame's close button and Play both
 * stop the effects fiber and set the delay of the next view's entrance before they raise the base
 * view's event. Gaining and losing focus switch the effects container that Initialize found for
 * the level type.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.ViewStackAnimation;
using CorvaneModules.Localization;
using CorvaneModules.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.TieredPerformance;
using Match3.Logic;
using Match3.Visuals.UI;
using Moravel.Analytics;

namespace Code.GameUI;

/// <summary>Shows a level's goals and boosters in the frame of its kind and difficulty, with the button that starts it.</summary>
[Authored]
public sealed class MainLevelStartView : LevelStartView
{
    // Long enough that the map's buttons do not come back before the screen changes.
    private const float DelayAfterPlay = 2;

    [NotAuthored]
    private readonly Fiber fiber = new();

    private UIInstantiator objectiveGrid = null!;

    private UIElement infoContainer = null!;

    private List<MainLevelStartViewType> viewTypes = [];

    private SceneObject hardLevelTag = null!;

    private SceneObject themedFrameContainer = null!;

    private ViewStackDelayNextAnimateIn animateInDelay = null!;

    private List<EffectsByLevelType> effectContainers = [];

    [NotAuthored]
    private EffectsByLevelType? currentFrameEffect;

    [NotAuthored]
    private int levelNumber;

    public override void Initialize(
        ILevelProxy levelProxy,
        bool isRetrying,
        IPlayFlowContext context,
        IDeviceTier deviceTier
    )
    {
        // Effects started by an earlier Initialize must not go on running against a frame that is
        // about to be hidden.
        fiber.Terminate();
        objectiveGrid.GetInstance<ObjectiveGrid>()?.Initialize(levelProxy.LevelAsset as Level, null);
        // All types are hidden first, so that only the matching one shows; a level type without an
        // entry stops here with no frame chosen.
        viewTypes.ForEach(type => type.Disable());
        if (viewTypes.Find(type => type.Type == levelProxy.LevelType) is not { } viewType)
            return;

        levelNumber = levelProxy.HumanNumber;
        var frame = ChooseFrame(levelProxy, context, viewType, deviceTier);
        frame.CloseButton.Clicked += OnDismissButtonClicked;
        // The order decides the title: a retried bonus level still reads "Bonus Level", and the
        // context's description is used only when neither case applies.
        frame.Title =
            levelProxy.LevelType == BonusLevel.BonusLevelType ? L.Get("Bonus Level")
            : isRetrying ? L.Get("Level Failed")
            : context.GetLevelDescriptionForEndUser();
        // This is null when no entry has the level's type, and the focus methods then do nothing.
        currentFrameEffect = effectContainers.Find(effects => effects.levelType == levelProxy.LevelType);
    }

    public void Play()
    {
        fiber.Terminate();
        // The delay is set before the event, so that it is already in place if a handler changes
        // the view stack.
        animateInDelay.DelayDuration = DelayAfterPlay;
        InvokePlayButtonClicked();
        if (levelNumber == 1)
            FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.PlayLevelClicked, false);
    }

    protected override void ViewGotFocus() => currentFrameEffect?.container.SetActive(true);

    protected override void ViewLostFocus() => currentFrameEffect?.container.SetActive(false);

    protected override void OnDestroy()
    {
        fiber.Terminate();
        base.OnDestroy();
    }

    private void OnDismissButtonClicked(UIButton button)
    {
        fiber.Terminate();
        animateInDelay.DelayDuration = 0;
        InvokeDismissButtonClicked();
    }

    private DialogFrame ChooseFrame(
        ILevelProxy level,
        IPlayFlowContext context,
        MainLevelStartViewType viewType,
        IDeviceTier deviceTier
    )
    {
        // A theme's frame is used only if the context asks for one and actually returns it; a null
        // frame falls through to the built-in frames.
        if (
            context is IPlayFlowContextWithAssets { WantsToCreateLevelDialogFrame: true } theme
            && theme.CreateLevelDialogFrame(level.LevelDifficulty) is { } themed
        )
        {
            themed.Transform.SetParent(themedFrameContainer.Transform, keepWorld: false);
            themed.SetLayerRecursively(SceneObject.Layer);
            // Only Enable is called here, so the type chooses no difficulty pivot and its effects
            // are not started.
            viewType.Enable();
            // A theme that draws its own hard tag suppresses this one, even on a hard level.
            MoveInto(themedFrameContainer, level.LevelDifficulty == LevelDifficulty.Hard && !theme.HandlesHardTag);
            return themed.Require<DialogFrame>();
        }

        // The frames wait inactive, unmade, until one is chosen; its effects look for its sprites once it is made.
        viewType.Initialize(level, deviceTier);
        // Activating the pivot must come before DialogFrame is read, since that property throws
        // while no frame has been made.
        MoveInto(viewType.Pivot, level.LevelDifficulty == LevelDifficulty.Hard);
        fiber.Start(viewType.RunEffects());
        return viewType.DialogFrame;
    }

    private void MoveInto(SceneObject container, bool showHardTag)
    {
        container.SetActive(true);
        hardLevelTag.SetActive(showHardTag);
        // The tag keeps its place in the world, while the info container is put at the new
        // parent's origin.
        hardLevelTag.Transform.SetParent(container.Transform, keepWorld: true);
        infoContainer.Transform.SetParent(container.Transform, keepWorld: false);
        infoContainer.Transform.LocalPosition = Vector3.Zero;
    }

    [Authored]
    public sealed class EffectsByLevelType
    {
        public string levelType = "";

        public SceneObject container = null!;
    }
}
