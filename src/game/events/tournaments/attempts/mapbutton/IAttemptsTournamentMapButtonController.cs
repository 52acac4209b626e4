namespace CorvaneModules.AttemptsTournament;

/// <summary>Decides whether a tournament's map button shows and what its press starts.</summary>
public interface IAttemptsTournamentMapButtonController
{
    /// <summary>Raised with whether the button should show, whenever an instance starts or ends.</summary>
    event Action<bool> UpdateButton;

    bool ShouldShowButton();

    void ButtonClicked();
}

/// <summary>The main-progression button also shows the qualifying goal's bar until the player is in.</summary>
public interface IAttemptsTournamentMPMapButtonController : IAttemptsTournamentMapButtonController
{
    /// <summary>True once the qualification reward is claimed: the button then shows the rank rather than the bar.</summary>
    bool ShouldShowButtonProgressBar();

    /// <summary>The qualifying goal's progress over its amount, not clamped; 0 for a goal of nothing.</summary>
    float GetNormalizedQualificationProgress();

    /// <summary>The qualifying goal's progress and amount, for the bar's count.</summary>
    (int Progress, int Amount) GetQualificationGoal();
}
