/*
 * Sends an app request through the Facebook dialog, then starts a cooldown for each friend reached
 * and reports the outcome. The caller must run the enumerator to its end before reading the result
 * holder.
 */
using CorvaneModules.Facebook;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.FacebookAppRequests;

/// <inheritdoc cref="IAppRequestSender"/>
public sealed class AppRequestSender(
    IFacebookRequestFactory requestFactory,
    ICooldownRepositoryInternal cooldownRepository,
    ICooldownFactory cooldownFactory,
    IAnalyticsReporter analyticsReporter,
    IAccount account
) : IAppRequestSender
{
    public const string LOGIN_TYPE = "facebook";

    public IEnumerator SendRequest(ISendableAppRequest appRequest, EnumeratorResult<ISendAppRequestResult> result)
    {
        // Both the account and its Facebook link are required. Failing here sets an error result
        // but opens no dialog and reports no analytics.
        if (!account.IsUserLoggedIn() || !account.IsLoggedInToPlatform(LOGIN_TYPE))
        {
            result.value = new SendAppRequestResult { Error = FacebookSendAppRequest.NOT_LOGGED_IN };
            yield break;
        }
        var dialog = requestFactory.CreateAppRequest(appRequest.Payload);
        yield return dialog.Execute();
        result.value = dialog.GetResponse();
        if (result.value.DidCompleteWithoutError())
        {
            StartCooldowns(appRequest, result.value);
            analyticsReporter.ReportAppRequestSent(appRequest, result.value);
        }
        else
            analyticsReporter.ReportAppRequestFailed(appRequest, result.value);
    }

    private void StartCooldowns(ISendableAppRequest appRequest, ISendAppRequestResult sent)
    {
        if (sent.AppRequestResult?.To is not { } receivers)
            return;
        foreach (var receiver in receivers)
        {
            var cooldown = cooldownRepository.GetInternalCooldown(appRequest.RequestType, receiver);
            // The shared Null cooldown ignores SetDuration, so a real one must be created and
            // added before the period is set.
            if (cooldown == Cooldown.Null)
            {
                cooldown = cooldownFactory.Create(appRequest.RequestType, receiver);
                cooldownRepository.Add(cooldown);
            }
            // Only lengthens: with 5 hours left, a 2 hour period changes nothing.
            cooldown.SetDuration(appRequest.GetCooldownPeriod());
        }
        // Saved once after the loop, since the repository stores its whole list each time.
        cooldownRepository.Save();
    }
}
