/*
 * Wraps another selector, waits until it has filled in and acted on the player's answer, and then
 * logs the matching event.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSettings;

/// <summary>Reports the player's choice once the wrapped selector has acted on it.</summary>
public sealed class UserSettingsSelectorAnalyticsDecorator(IUserSettingsSelector selector, IAnalyticsReporter reporter)
    : IUserSettingsSelector
{
    public IEnumerator HandleSwitchingUser(
        UserSettingsDTO userSettings,
        EnumeratorResult<LoginPickResult> enumeratorResult
    )
    {
        // The answer is readable only after this wait. On Continue, UserSettingsSelector quits
        // from a separate delayed fiber, so control still returns here to report.
        yield return selector.HandleSwitchingUser(userSettings, enumeratorResult);
        Action<string> report = enumeratorResult.value switch
        {
            LoginPickResult.Continue => reporter.LogRestartGameAfterUserSwitchEvent,
            LoginPickResult.Cancel => reporter.LogLoginCancelledEvent,
            _ => throw new ArgumentOutOfRangeException(nameof(enumeratorResult)),
        };
        report(userSettings.UserId ?? "");
    }
}
