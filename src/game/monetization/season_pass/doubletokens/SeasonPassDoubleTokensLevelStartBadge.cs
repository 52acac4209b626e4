using System.Globalization;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.SeasonPass;

/// <summary>The level start view's tag while a double-points weekend runs: the multiplier and the time left.</summary>
[Authored]
public sealed class SeasonPassDoubleTokensLevelStartBadge : ButtonAreaButton
{
    private UILabel timerText = null!;

    private UILabel multiplierText = null!;

    [NotAuthored]
    private SeasonPassCountdown? countdown;

    public void InitializeTimer(DateTime? time) => (countdown ??= new(timerText)).Start(time);

    public void InitializeMultiplier(int multiplier) =>
        multiplierText.text = "x" + multiplier.ToString(CultureInfo.InvariantCulture);

    public void Reset() => countdown?.Stop();

    protected override void OnDestroy()
    {
        Reset();
        base.OnDestroy();
    }
}

/// <summary>Puts the badge on the level start view, shown only while a period runs; a tap explains the weekend.</summary>
public sealed class SeasonPassDoubleTokensLevelStartBadgeController(
    IButtonAreaModel buttonAreaModel,
    ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    ISeasonPassDoubleTokensFeatureHandler seasonPassDoubleTokensFeatureHandler,
    ISeasonPassViewControllersFactory seasonPassViewControllersFactory
) : LevelStartBadgeController(buttonAreaModel, seasonPassAssetFactory.GetSeasonPassDoubleTokensLevelStartBadge())
{
    private readonly Fiber doubleTokensViewFiber = new(FiberBucket.Update);

    /// <summary>The badge of the start view last opened.</summary>
    private SeasonPassDoubleTokensLevelStartBadge? seasonPassDoubleTokensLevelStartBadge;

    /// <summary>Decided when the start view opens: a period that starts or ends meanwhile does not change it.</summary>
    protected override void OnCreated(ButtonAreaButton button)
    {
        var show = seasonPassDoubleTokensFeatureDataProvider.IsFeatureActive;
        button.SceneObject.SetActive(show);
        if (!show || button is not SeasonPassDoubleTokensLevelStartBadge badge)
            return;
        // A start view left open under another keeps no countdown of its own running.
        if (seasonPassDoubleTokensLevelStartBadge is { } earlier && earlier != badge && earlier.IsAlive())
            earlier.Reset();
        seasonPassDoubleTokensLevelStartBadge = badge;
        badge.InitializeTimer(SeasonPassTime.EndOf(seasonPassDoubleTokensFeatureHandler.GetFeatureEndTime()));
        badge.InitializeMultiplier(
            seasonPassDoubleTokensFeatureDataProvider.SeasonPassDoubleTokensMetadata?.Multiplier ?? 2
        );
    }

    protected override void OnClicked() =>
        doubleTokensViewFiber.Start(seasonPassViewControllersFactory.CreateDoubleTokensMainViewController().ShowView());
}
