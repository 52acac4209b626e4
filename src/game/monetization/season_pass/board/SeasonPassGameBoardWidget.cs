/*
 * Shows the points that the current level attempt would give and, while a double-tokens period is
 * active, has them raised by its multiplier. The content provider decides whether the widget is
 * offered, and the lifecycle handler injects the level and later passes on that the board has
 * settled. The widget sets its label at once and starts a fiber that waits for that signal before
 * handing the animation to its extension. Injection must come before the signal, because it clears
 * the flag the fiber waits on.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LevelHelps;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Orvelind.Engine.Animation;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// At the top of the board while a level is played: the points that this try would give; on a double-points weekend
/// the x2 tag comes in once the board has settled and the points jump to the doubled amount.
/// </summary>
public sealed class SeasonPassGameBoardWidget : ExtensibleVisual<SeasonPassGameBoardWidget.IExtension>
{
    [Authored]
    private UILabel seasonPassPointsLabel = null!;

    [Authored]
    private SceneObject seasonPassPivot = null!;

    [Authored]
    private SceneObject seasonPassTokenIcon = null!;

    [Authored]
    private SkeletonPlayer doubleTokensAnimation = null!;

    [Authored]
    private UILabel doubleTokensLabel = null!;

    /// <summary>
    /// Runs CheckAndAnimateDoubleTokens, started by UpdateSeasonPassWidgets and terminated when the
    /// widget is destroyed.
    /// </summary>
    private readonly Fiber fiber = new(FiberBucket.Update);
    private ISeasonPassPlayLevelController? seasonPassPlayLevelController;
    private ILevelProxy? levelProxy;
    private ISeasonPassDoubleTokensFeatureDataProvider? seasonPassDoubleTokensFeatureDataProvider;
    private SceneObject? doubleTokensSceneObject;
    /// <summary>
    /// Kept in a field because the fiber may resume many frames after the points were worked out
    /// and needs the same amount that the label shows.
    /// </summary>
    private int seasonPassPointsToBeGainedBeforeMultiplier;
    /// <summary>
    /// Written by ToggleBoardSettled and polled by the fiber once a frame.
    /// </summary>
    private bool boardSettled;

    public interface IExtension
    {
        void AnimateDoubleTokensTag(
            SkeletonPlayer animation,
            UILabel label,
            int startAmount,
            int endAmount,
            SceneObject icon
        );
    }

    /// <summary>
    /// The level may be null, in which case the points count as 0 and the widget stays hidden. The
    /// fields are set before the update because the update reads them straight away.
    /// </summary>
    public void InjectDependencies(
        ISeasonPassPlayLevelController seasonPassPlayLevelController,
        ILevelProxy? levelProxy,
        ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider
    )
    {
        this.seasonPassPlayLevelController = seasonPassPlayLevelController;
        this.levelProxy = levelProxy;
        this.seasonPassDoubleTokensFeatureDataProvider = seasonPassDoubleTokensFeatureDataProvider;
        // Must be cleared before the update starts the fiber; a true left from an earlier
        // injection would let the tag in before this board has settled.
        boardSettled = false;
        UpdateSeasonPassWidgets();
    }

    public void ToggleBoardSettled(bool val) => boardSettled = val;

    public void UpdateSeasonPassWidgets()
    {
        var points =
            levelProxy is null || seasonPassPlayLevelController is null
                ? 0
                : seasonPassPlayLevelController.GetPointsToBeGainedFromLevelAttempt(levelProxy);
        seasonPassPointsToBeGainedBeforeMultiplier = points;
        // Hides the whole widget when there is nothing to gain, so a player never sees a zero.
        seasonPassPivot.SetActive(points > 0);
        doubleTokensSceneObject = doubleTokensAnimation.SceneObject;
        // The tag starts hidden on each update, and only the fiber shows it again.
        doubleTokensSceneObject.SetActive(false);
        if (points <= 0)
            return;
        seasonPassPointsLabel.text = points.ToString(CultureInfo.InvariantCulture);
        fiber.Start(CheckAndAnimateDoubleTokens());
    }

    public IEnumerator CheckAndAnimateDoubleTokens()
    {
        // Also ends here when no provider was injected, as the pattern fails on null. The period
        // is checked once, before the wait, and not again when the board settles.
        if (seasonPassDoubleTokensFeatureDataProvider is not { IsFeatureActive: true } doubleTokens)
            yield break;
        while (!boardSettled)
            yield return null;
        // Missing metadata counts as a multiplier of 1, which leaves the amount as it was. With 15
        // points and a multiplier of 2 the tag reads "x2" and the extension receives 15 and 30.
        var multiplier = doubleTokens.SeasonPassDoubleTokensMetadata?.Multiplier ?? 1;
        doubleTokensSceneObject?.SetActive(true);
        doubleTokensLabel.text = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        Extension?.AnimateDoubleTokensTag(
            doubleTokensAnimation,
            seasonPassPointsLabel,
            seasonPassPointsToBeGainedBeforeMultiplier,
            seasonPassPointsToBeGainedBeforeMultiplier * multiplier,
            seasonPassTokenIcon
        );
    }

    protected override void OnDestroy() => fiber.Terminate();
}

/// <summary>Hands each new board widget the level being played, and tells it when the board has settled.</summary>
public sealed class SeasonPassGameBoardLifecycleHandler(
    ISeasonPassPlayLevelController seasonPassPlayLevelController,
    IPlayFlowEvents playFlowEvents,
    ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider,
    IPlayLevelFactory playLevelFactory
)
    : LevelBoardWidgetLifecycleHandler<SeasonPassGameBoardWidget>(
        InitializationTiming.Created,
        playFlowEvents,
        playLevelFactory
    )
{
    protected override void Initialize(SeasonPassGameBoardWidget widget) =>
        widget.InjectDependencies(seasonPassPlayLevelController, LevelProxy, seasonPassDoubleTokensFeatureDataProvider);

    protected override IEnumerator? OnBoardSettled(IPlayLevelImplementation game)
    {
        // The board can settle after the widget has gone, so it is checked before the signal is
        // passed on.
        if (Widget.IsAlive())
            Widget!.ToggleBoardSettled(true);
        return null;
    }
}

/// <summary>The board's season widget, offered first in the top row while a season can count this level's points.</summary>
public sealed class SeasonPassGameBoardAreaContentProvider(
    ISeasonPassAssetFactory seasonPassAssetFactory,
    ISeasonPassActivation seasonPassActivation,
    ILevelHelpState levelHelpState,
    ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition
) : IAreaContentProvider, IAreaContentExternallyConfiguredPriority
{
    public string Id => "SeasonPass";

    /// <summary>
    /// An iterator, so its conditions are tested when the result is enumerated and not when the
    /// method is called. An empty sequence means that no season widget is offered.
    /// </summary>
    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (levelHelpState.IsHelpInProgress)
            yield break;
        if (!seasonPassActivation.HasActiveFeature() || !seasonPassActivation.FeatureEnabled())
            yield break;
        // Has to stay ahead of the last step, since GetSeasonPassGameBoardWidget reads from the
        // bundle and throws when there is none.
        if (
            !seasonPassAssetFactory.AreAssetsReady || seasonPassUpdateToPlayShowCondition.SeasonPassRequiresClientUpdate
        )
            yield break;
        yield return seasonPassAssetFactory.GetSeasonPassGameBoardWidget().CreateAreaContentForWidget(widgetId);
    }
}
