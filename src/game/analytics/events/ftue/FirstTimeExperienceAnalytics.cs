using CorvaneModules.Analytics.Interfaces;

namespace Moravel.Analytics;

/// <summary>Sends the steps of a new player's first minutes, from wherever in the game they happen.</summary>
public static class FirstTimeExperienceAnalytics
{
    /// <summary>The title of the first story task, by which the steps about it are told.</summary>
    public const string FirstTaskTitle = "Fix mailbox";

    // The texts are the collector's, spelling and all.
    private static readonly Dictionary<FirstTimeExperienceStep, string> Steps = new()
    {
        [FirstTimeExperienceStep.TermsOfServiceShown] = "Terms of service shown",
        [FirstTimeExperienceStep.TermsOfServiceAccepted] = "Accept terms of service",
        [FirstTimeExperienceStep.IntroStarted] = "Star intro",
        [FirstTimeExperienceStep.IntroFinished] = "Finish intro",
        [FirstTimeExperienceStep.FirstDialogStarted] = "Start 1st dialog",
        [FirstTimeExperienceStep.FirstDialogEnded] = "Finish 1st dialog",
        [FirstTimeExperienceStep.TutorialNewTaskClicked] = "Tap 1st note",
        [FirstTimeExperienceStep.TutorialTaskDoIt] = "Tap do it",
        [FirstTimeExperienceStep.PlayNowClicked] = "Click play now",
        [FirstTimeExperienceStep.PlayLevelClicked] = "Start level 1",
    };

    private static IAnalytics? analytics;

    static FirstTimeExperienceAnalytics() =>
        StaticState.Register(typeof(FirstTimeExperienceAnalytics), () => analytics = null);

    /// <summary>Set once at boot; steps before that are not sent.</summary>
    public static void InjectDependencies(IAnalytics service) => analytics = service;

    public static void Log(FirstTimeExperienceStep step, bool skipped) =>
        analytics?.LogEvent(new FirstTimeExperienceEvent((int)step, Steps.GetValueOrDefault(step, ""), skipped));
}
