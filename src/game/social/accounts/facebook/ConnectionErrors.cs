using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>An error as the platform's Facebook plug-in reports it: a message and a table of details.</summary>
public sealed record NativeFacebookError(string? Message, IReadOnlyDictionary<string, string>? UserInfo = null);

/// <summary>Tells the player that a Facebook login failed, when the error deserves it.</summary>
public interface IConnectionErrorController
{
    IEnumerator ShowLoginError(object? error);
}

/// <summary>Decides whether an error is worth a dialog; a login the player cancelled is not.</summary>
public interface IConnectionErrorHandler
{
    bool IsValidError(object? loginError);
}

/// <summary>Makes the error handler of the platform that the game is built for.</summary>
public interface IConnectionErrorHandlerFactory
{
    IConnectionErrorHandler CreateErrorHandler();
}

/// <summary>Names the platform that the game is built for.</summary>
public interface ITargetPlatformInfo
{
    string GetTargetPlatformName();
}

/// <inheritdoc cref="ITargetPlatformInfo"/>
public sealed class TargetPlatformInfo : ITargetPlatformInfo
{
    public const string IOS_PLATFORM = "IOS";
    public const string ANDROID_PLATFORM = "ANDROID";
    public const string STANDALONE_PLATFORM = "STANDALONE";
    public const string WEBGL_PLATFORM = "WEBGL";

    public string GetTargetPlatformName() => STANDALONE_PLATFORM;
}

/// <inheritdoc cref="IConnectionErrorHandlerFactory"/>
public sealed class ConnectionErrorHandlerFactory(ITargetPlatformInfo targetPlatformInfo)
    : IConnectionErrorHandlerFactory
{
    // The desktop reads its login errors as the phone does, so that a failed login is never silent.
    public IConnectionErrorHandler CreateErrorHandler() =>
        targetPlatformInfo.GetTargetPlatformName() switch
        {
            TargetPlatformInfo.IOS_PLATFORM => new IosConnectionErrorHandler(),
            TargetPlatformInfo.ANDROID_PLATFORM or TargetPlatformInfo.STANDALONE_PLATFORM =>
                new AndroidConnectionErrorHandler(),
            _ => new DefaultConnectionErrorHandler(),
        };
}

/// <summary>Drops the errors of a login that the player cancelled on the phone's side.</summary>
public sealed class AndroidConnectionErrorHandler : IConnectionErrorHandler
{
    private static readonly string[] Cancellations =
    [
        "The user denied the app",
        "User canceled log in",
        "User canceled login",
    ];

    public bool IsValidError(object? loginError)
    {
        if (loginError is not NativeFacebookError { Message: { } message })
            return true;
        Log.Info(ConnectionErrorController.LogCategory, () => "Facebook login error message: " + message);
        return !Cancellations.Any(cancellation => message.Contains(cancellation, StringComparison.Ordinal));
    }
}

/// <summary>Drops the errors whose reason says that the login was cancelled.</summary>
public sealed class IosConnectionErrorHandler : IConnectionErrorHandler
{
    public const string FBErrorLoginFailedReason = "com.facebook.sdk:ErrorLoginFailedReason";

    private static readonly string[] Cancellations =
    [
        "com.facebook.sdk:InlineLoginCancelled",
        "com.facebook.sdk:UserLoginCancelled",
        "com.facebook.sdk:SystemLoginCancelled",
    ];

    public bool IsValidError(object? loginError)
    {
        if (
            loginError is not NativeFacebookError { UserInfo: { } info }
            || !info.TryGetValue(FBErrorLoginFailedReason, out var reason)
        )
            return true;
        Log.Info(ConnectionErrorController.LogCategory, () => "Facebook login error message: " + reason);
        return !Cancellations.Contains(reason);
    }
}

/// <summary>Shows nothing, for platforms without their own reading of errors.</summary>
public sealed class DefaultConnectionErrorHandler : IConnectionErrorHandler
{
    public bool IsValidError(object? loginError) => false;
}

/// <inheritdoc cref="IConnectionErrorController"/>
public sealed class ConnectionErrorController(
    string productName,
    IBasicDialogViewController basicDialogViewController,
    IConnectionErrorHandlerFactory connectionErrorHandlerFactory,
    IInternetConnectionStatus internetConnectionStatus
) : IConnectionErrorController
{
    public const string LogCategory = "UserAccount";

    public IEnumerator ShowLoginError(object? error)
    {
        if (!connectionErrorHandlerFactory.CreateErrorHandler().IsValidError(error))
            yield break;
        // The error's own text is never shown: it means nothing to a player.
        var message = internetConnectionStatus.IsConnected
            ? string.Format(L.Get("Please make sure you have authorized {0} in your Facebook settings."), productName)
            : L.Get("You need to be connected to the internet to use this feature");
        yield return ShowMessage(message);
    }

    public IEnumerator ShowMessage(string message)
    {
        var dialog = basicDialogViewController.ShowBasicDialogView(
            L.Get("Facebook login failed"),
            message,
            L.Get("Ok")
        );
        yield return basicDialogViewController.WaitForClosingResult(dialog, new());
    }
}
