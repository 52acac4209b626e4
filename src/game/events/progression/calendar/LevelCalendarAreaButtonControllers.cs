using Corvane.GameCore.ButtonArea;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.LevelCalendar;

/// <summary>
/// A calendar button in a button area, with the time left; a tap opens the calendar. It shows only while the calendar
/// runs with its data, the player has reached its level and its bundle is cached, and it goes when the calendar ends,
/// whether this module or the feature manager ends it.
/// </summary>
public abstract class LevelCalendarAreaButtonControllerBase : ILevelCalendarAreaButtonController
{
    protected readonly ILevelCalendarControllerFactory controllerFactory;
    protected readonly ILevelCalendar levelCalendar;
    protected readonly Fiber fiber = new();
    private readonly ILevelCalendarAssetFactory assetFactory;
    private readonly IButtonAreaModel buttonAreaModel;
    private readonly ILevelCalendarAssetBundleManager assetBundleManager;
    private readonly IMainLevelsManager mainLevelsManager;
    private ButtonAreaButton? buttonTemplate;

    protected LevelCalendarAreaButtonControllerBase(
        ILevelCalendarAssetFactory assetFactory,
        IButtonAreaModel buttonAreaModel,
        ILevelCalendarControllerFactory controllerFactory,
        ILevelCalendarAssetBundleManager assetBundleManager,
        IMainLevelsManager mainLevelsManager,
        ILevelCalendar levelCalendar,
        ILevelCalendarActivation activation
    )
    {
        (this.assetFactory, this.buttonAreaModel, this.controllerFactory) = (
            assetFactory,
            buttonAreaModel,
            controllerFactory
        );
        (this.assetBundleManager, this.mainLevelsManager, this.levelCalendar) = (
            assetBundleManager,
            mainLevelsManager,
            levelCalendar
        );
        activation.Deactivated += DestroyButton;
        activation.FeatureDeactivated += OnFeatureDeactivated;
    }

    protected abstract ButtonAreaCategory Category { get; }

    protected abstract string? PeriodId { get; }

    protected abstract ButtonAreaButton? GetTemplate(ILevelCalendarAssetFactory factory);

    protected abstract void OnClicked();

    /// <summary>What the side button's tap asks: the calendar's data and level, without which a visit has nothing to show.</summary>
    protected bool CanOpen =>
        levelCalendar.HasData
        && mainLevelsManager.GetFarthestUnlockedHumanNumber() >= levelCalendar.GetLevelRequirement();

    public void DestroyButton()
    {
        if (buttonTemplate is null)
            return;
        buttonAreaModel.UnregisterButton(buttonTemplate);
        // A bundle's template stays with its bundle; only the stand-in is this controller's own.
        if (buttonTemplate.Get<PlaceholderMark>() is not null)
            buttonTemplate.SceneObject.Destroy();
        buttonTemplate = null;
    }

    protected void RegisterButton()
    {
        buttonTemplate = IsPeriodCached() && GetTemplate(assetFactory) is { } template ? template : Placeholder();
        buttonAreaModel.RegisterButton(Category, buttonTemplate, OnCreated, null, OnClicked);
    }

    private bool IsPeriodCached() =>
        PeriodId is { Length: > 0 } period && assetBundleManager.GetCalendar(period) is { IsCached: true };

    private void OnCreated(ButtonAreaButton created)
    {
        var face = created.GetInChildren<LevelCalendarSideButton>(includeInactive: true);
        var stays =
            levelCalendar.IsEnabled()
            && levelCalendar.HasData
            && mainLevelsManager.GetFarthestUnlockedHumanNumber() >= levelCalendar.GetLevelRequirement()
            && IsPeriodCached()
            && face is not null;
        if (!stays || face is null)
        {
            created.SceneObject.SetActive(false);
            return;
        }
        created.SceneObject.SetActive(true);
        face.SetTimeLeft(levelCalendar.GetTimeLeft());
        new UISafeTimer(face.SceneObject, () => face.SetTimeLeft(levelCalendar.GetTimeLeft()), 1).Run();
    }

    // The feature manager may end the instance by itself: the buttons go then too.
    private void OnFeatureDeactivated(ActivatedFeatureInstanceData instance) => DestroyButton();

    private static ButtonAreaButton Placeholder()
    {
        var placeholder = new SceneObject("LevelCalendarPlaceholderButton");
        placeholder.Add<PlaceholderMark>();
        return placeholder.Add<ButtonAreaButton>();
    }

    /// <summary>Marks the empty button that stands in for a template whose bundle is not cached yet.</summary>
    private sealed class PlaceholderMark : Component;
}

/// <summary>The calendar's button on the map's left edge; a tap pushes a visit onto the flow stack.</summary>
public sealed class LevelCalendarSideButtonController : LevelCalendarAreaButtonControllerBase
{
    private readonly IFlowStack flowStack;
    private readonly string periodId;

    public LevelCalendarSideButtonController(
        ILevelCalendarAssetFactory assetFactory,
        IButtonAreaModel buttonAreaModel,
        ILevelCalendarControllerFactory controllerFactory,
        ILevelCalendarAssetBundleManager assetBundleManager,
        IFlowStack flowStack,
        IMainLevelsManager mainLevelsManager,
        ILevelCalendar levelCalendar,
        ILevelCalendarActivation activation,
        string periodId
    )
        : base(
            assetFactory,
            buttonAreaModel,
            controllerFactory,
            assetBundleManager,
            mainLevelsManager,
            levelCalendar,
            activation
        )
    {
        (this.flowStack, this.periodId) = (flowStack, periodId);
        RegisterButton();
    }

    protected override ButtonAreaCategory Category => ButtonAreaCategory.MapLeft;

    protected override string? PeriodId => periodId;

    protected override ButtonAreaButton? GetTemplate(ILevelCalendarAssetFactory factory) => factory.GetSideMapButton();

    protected override void OnClicked()
    {
        if (!fiber.IsTerminated || !CanOpen)
            return;
        fiber.Start(flowStack.PushAndWait(controllerFactory.CreateLevelCalendarFlow()));
    }
}

/// <summary>The calendar's badge on the level start view; a tap opens a visit over it.</summary>
public sealed class LevelCalendarLevelStartBadgeController : LevelCalendarAreaButtonControllerBase
{
    public LevelCalendarLevelStartBadgeController(
        ILevelCalendarControllerFactory controllerFactory,
        ILevelCalendar levelCalendar,
        ILevelCalendarActivation activation,
        IButtonAreaModel buttonAreaModel,
        ILevelCalendarAssetBundleManager assetBundleManager,
        IMainLevelsManager mainLevelsManager,
        ILevelCalendarAssetFactory assetFactory
    )
        : base(
            assetFactory,
            buttonAreaModel,
            controllerFactory,
            assetBundleManager,
            mainLevelsManager,
            levelCalendar,
            activation
        ) => RegisterButton();

    protected override ButtonAreaCategory Category => ButtonAreaCategory.LevelStartFeatures;

    protected override string? PeriodId => levelCalendar.Id;

    protected override ButtonAreaButton? GetTemplate(ILevelCalendarAssetFactory factory) =>
        factory.GetLevelStartBadge();

    /// <summary>Checked as the side button is: a calendar the manager ended by itself has nothing to show.</summary>
    protected override void OnClicked()
    {
        if (!fiber.IsTerminated || !CanOpen)
            return;
        fiber.Start(controllerFactory.CreateLevelCalendarFlow().Run());
    }
}
