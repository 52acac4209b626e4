/*
 * Translates two of the game's analytics events into the names and parameters Facebook expects,
 * and ignores all others.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Turns a Facebook registration and a level milestone into Facebook app events.</summary>
public sealed class FacebookExternalAnalyticsListener(IFacebookSDK facebookSdk) : IExternalAnalyticsListener
{
    public void Track(string eventName, object? value)
    {
        switch (eventName)
        {
            // Registrations through another account type are left out; a value that isn't a string
            // becomes null and doesn't match either.
            case "user_registered" when value as string == FacebookAccount.AccountTypeName:
                facebookSdk.LogAppEvent(
                    "fb_mobile_complete_registration",
                    null,
                    new() { ["fb_registration_method"] = "Facebook" }
                );
                break;
            case "level_completed":
                // A missing level is sent as empty text, so the table holds no null.
                facebookSdk.LogAppEvent("fb_mobile_level_achieved", null, new() { ["fb_level"] = value ?? "" });
                break;
        }
    }
}
