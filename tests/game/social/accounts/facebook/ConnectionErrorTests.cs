/*
 * Checks which login errors lead to a dialog on which platform. A row holds the platform name, the
 * error and whether it should be shown; the factory picks a handler by that name, and IsValidError
 * gives the answer.
 */
using CorvaneModules.FacebookSynchronization;

namespace Orvelind.Game.Tests;

public sealed class ConnectionErrorTests
{
    /// <summary>
    /// On Android the message text decides and its case matters: "User canceled log in" is hidden,
    /// "user canceled log in" is shown. On iOS that same text is shown, because the reason in the
    /// error's details decides there. A missing error still counts as one to show on Android.
    /// </summary>
    public static TheoryData<string, object?, bool> Errors =>
        new()
        {
            { "ANDROID", "Failed updating facebook data cache", true },
            { "ANDROID", new NativeFacebookError("Login failed: User canceled log in."), false },
            { "ANDROID", new NativeFacebookError("The user denied the app"), false },
            { "ANDROID", new NativeFacebookError("user canceled log in"), true },
            { "ANDROID", null, true },
            { "STANDALONE", new NativeFacebookError("User canceled login"), false },
            { "STANDALONE", "Network error", true },
            { "IOS", Reason("com.facebook.sdk:UserLoginCancelled"), false },
            { "IOS", Reason("com.facebook.sdk:SomethingElse"), true },
            { "IOS", new NativeFacebookError("User canceled log in"), true },
            { "WEBGL", "Network error", false },
        };

    [Theory]
    [MemberData(nameof(Errors))]
    public void OnlyALoginThatThePlayerCancelledGoesWithoutADialog(string platform, object? error, bool shown) =>
        Assert.Equal(
            shown,
            new ConnectionErrorHandlerFactory(new Platform(platform)).CreateErrorHandler().IsValidError(error)
        );

    /// <summary>
    /// The message is the same for each reason, so the two iOS rows differ in nothing but the
    /// reason.
    /// </summary>
    private static NativeFacebookError Reason(string reason) =>
        new(
            "Login failed",
            new Dictionary<string, string> { [IosConnectionErrorHandler.FBErrorLoginFailedReason] = reason }
        );

    private sealed class Platform(string name) : ITargetPlatformInfo
    {
        public string GetTargetPlatformName() => name;
    }
}
