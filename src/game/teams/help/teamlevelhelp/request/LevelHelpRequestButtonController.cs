/*
 * On setup this subscribes the button to claimed helps and, while level help runs and the config
 * shows a timer, starts a fiber that writes the remaining time. The fiber ends with the run and
 * refreshes the button, since the validation depends on the run too. TearDown undoes both, so each
 * Setup needs its TearDown.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The Level Help button: a request button that looks again after each claim and counts a scheduled run's time down.</summary>
public sealed class LevelHelpRequestButtonController(
    ILevelHelpRequestButton button,
    ICooldown cooldown,
    IHelpRequesterFactory requesterFactory,
    IViewChatState viewChatState,
    IValidation validation,
    ITeamLevelHelpActivation activation,
    ITeamLevelHelpEvents events,
    IConfigGetter<TeamLevelHelpsConfig> configGetter
) : RequestButtonController(button, cooldown, requesterFactory, viewChatState, validation)
{
    private readonly Fiber timerFiber = new();

    public override void Setup()
    {
        base.Setup();
        events.LevelHelpClaimed += UpdateButtonState;
        if (activation.IsActive() && configGetter.Get().ShowTimer)
            timerFiber.Start(CountDown());
        else
            button.HideTimer();
    }

    public override void TearDown()
    {
        base.TearDown();
        events.LevelHelpClaimed -= UpdateButtonState;
        timerFiber.Terminate();
    }

    private IEnumerator CountDown()
    {
        button.ShowTimer();
        var left = activation.GetSecondsUntilDeactivation();
        // The test sees the count of the previous pass, so a reading of 0 is still written and
        // stands for half a second before the timer hides. A negative count at the start skips the
        // loop.
        while (activation.IsActive() && left > 0)
        {
            left = activation.GetSecondsUntilDeactivation();
            button.SetFeatureTimerLabelText(
                L.FormatSecondsAsColumnSeparated(left, "00:00:00", TimeFormatOptions.HideHoursIfZero)
            );
            yield return FiberHelper.Wait(0.5f);
        }
        button.HideTimer();
        UpdateButtonState();
    }
}
