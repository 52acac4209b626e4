using Corvane.GameCore.ButtonArea;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// Puts a tournament's button into a button area once, for good, and shows or hides its live copy as the controller
/// says; while a copy is on screen its labels are kept fresh, since the time left runs down.
/// </summary>
public abstract class AttemptsTournamentMapButtonHandler<TButton>
    where TButton : ButtonAreaButton
{
    private const float RefreshInterval = 1f;

    private readonly IAttemptsTournamentMapButtonController mapButtonController;
    private readonly string objectName;
    private readonly Fiber refreshFiber = new();
    private TButton? mapButton;

    protected AttemptsTournamentMapButtonHandler(
        IButtonAreaModel buttonAreaModel,
        IAttemptsTournamentMapButtonController mapButtonController,
        string category,
        TButton template,
        string objectName
    )
    {
        (this.mapButtonController, this.objectName) = (mapButtonController, objectName);
        buttonAreaModel.RegisterButton(category, template, OnButtonCreated, OnButtonDestroyed, OnButtonClicked);
        mapButtonController.UpdateButton += UpdateButton;
    }

    /// <summary>The live copy, while the area shows one.</summary>
    protected TButton? MapButton => mapButton.IsAlive() ? mapButton : null;

    /// <summary>Sets the copy's labels from the tournament's state; called as it shows and every second after.</summary>
    protected virtual void Refresh(TButton button) { }

    /// <summary>After the copy has been shown or hidden.</summary>
    protected virtual void VisibilityUpdated(bool show) { }

    /// <summary>After the area has dropped the copy.</summary>
    protected virtual void ButtonForgotten() { }

    private void OnButtonCreated(ButtonAreaButton created)
    {
        if (created is not TButton button)
            return;
        mapButton = button;
        button.SceneObject.Name = objectName;
        UpdateButton(mapButtonController.ShouldShowButton());
        if (refreshFiber.IsTerminated)
            refreshFiber.Start(RefreshWhileShown());
    }

    private void OnButtonDestroyed(ButtonAreaButton destroyed)
    {
        if (!ReferenceEquals(destroyed, mapButton))
            return;
        mapButton = null;
        ButtonForgotten();
    }

    private void OnButtonClicked() => mapButtonController.ButtonClicked();

    private void UpdateButton(bool show)
    {
        if (MapButton is not { } button)
            return;
        button.SceneObject.SetActive(show);
        if (show)
            Refresh(button);
        VisibilityUpdated(show);
    }

    private IEnumerator RefreshWhileShown()
    {
        while (MapButton is { } button)
        {
            if (button.SceneObject.ActiveSelf)
                Refresh(button);
            yield return new Fiber.Wait(RefreshInterval);
        }
    }
}

/// <summary>The main-progression button: the qualifying goal's bar until the player is in, then the rank, and the time
/// left.</summary>
public sealed class AttemptsTournamentMPMapButtonHandler(
    IButtonAreaModel buttonAreaModel,
    IAttemptsTournamentMPMapButtonController mapButtonController,
    string category,
    IAttemptsTournamentResourceAssetModel assets,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater
)
    : AttemptsTournamentMapButtonHandler<AttemptsTournamentMPMapButton>(
        buttonAreaModel,
        mapButtonController,
        category,
        assets.GetAttemptsTournamentMPMapButton(),
        "AttemptsTournamentMPMapButton"
    )
{
    private readonly AttemptsTournamentNewestRank rank = new(activation, leaderboardUpdater);

    protected override void Refresh(AttemptsTournamentMPMapButton button)
    {
        var qualified = mapButtonController.ShouldShowButtonProgressBar();
        if (!qualified)
            button.ShowGoalCount(mapButtonController.GetQualificationGoal());
        button.UpdateVisuals(qualified, mapButtonController.GetNormalizedQualificationProgress());
        button.Show(rank.Get(button), TournamentCountdown.Format(activation.GetSecondsLeft()));
    }
}

/// <summary>The end-of-content button: the rank and the time left; each showing and hiding is reported.</summary>
public sealed class AttemptsTournamentEOCMapButtonHandler(
    IButtonAreaModel buttonAreaModel,
    IAttemptsTournamentMapButtonController mapButtonController,
    string category,
    IAttemptsTournamentResourceAssetModel assets,
    IAttemptsTournamentAnalytics analytics,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater
)
    : AttemptsTournamentMapButtonHandler<AttemptsTournamentEOCMapButton>(
        buttonAreaModel,
        mapButtonController,
        category,
        assets.GetAttemptsTournamentEOCMapButton(),
        "AttemptsTournamentEOCMapButton"
    )
{
    private readonly AttemptsTournamentNewestRank rank = new(activation, leaderboardUpdater);

    protected override void Refresh(AttemptsTournamentEOCMapButton button) =>
        button.Show(rank.Get(button), TournamentCountdown.Format(activation.GetSecondsLeft()));

    protected override void VisibilityUpdated(bool show) => analytics.SendMapButtonVisibilityUpdated(show);

    protected override void ButtonForgotten() => analytics.SendMapButtonVisibilityUpdated(false);
}

/// <summary>The player's place that a button shows: on the newest standings that came in since the start, else the
/// rank that the board last showed, 0 before any. A player back after a while would read the rank of their last visit
/// for as long as they did not open the board, while the rivals moved on: the first look at the garden in a start asks
/// for the standings, and again at the next look after an ask that failed.</summary>
public sealed class AttemptsTournamentNewestRank(
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentLeaderboardUpdater updater
)
{
    // A waiting score goes first, then the standings are read; the reply replaces the newest standings.
    private readonly StandingsCatchUp catchUp = new(updater.UpdateLeaderboard);

    /// <param name="look">The button's copy on screen: a new one is a new look at the garden.</param>
    public int Get(object look)
    {
        catchUp.Look(
            look,
            activation.FeatureID,
            activation.HasActiveFeature() && activation.HasJoinedTournament() && !activation.TournamentShouldEnd,
            updater.MostRecentLeaderboard is not null
        );
        return updater.MostRecentLeaderboard?.GetUserRank() is > 0 and var now
            ? now
            : activation.GetInstanceCustomData()?.LastShownLeaderboardRank ?? 0;
    }
}
