namespace Moravel.Analytics;

/// <summary>The steps of a new player's first minutes; the number sent is the value.</summary>
public enum FirstTimeExperienceStep
{
    TermsOfServiceShown = 1,
    TermsOfServiceAccepted = 2,
    IntroStarted = 3,
    IntroFinished = 4,
    FirstDialogStarted = 5,
    FirstDialogEnded = 6,
    TutorialNewTaskClicked = 7,
    TutorialTaskDoIt = 8,
    PlayNowClicked = 9,
    PlayLevelClicked = 10,
}
