using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSynchronization;

/// <summary>Tells the game service that the user leaves, whatever it answers.</summary>
public interface ILogoutRequest
{
    IEnumerator Execute();
}

/// <summary>Chooses the logout request.</summary>
public interface ILogoutRequestFactory
{
    ILogoutRequest CreateLogoutRequest(LogoutOptions logoutOptions);
}

/// <inheritdoc/>
public sealed class LogoutRequestFactory(IRequestFactory requestFactory) : ILogoutRequestFactory
{
    public ILogoutRequest CreateLogoutRequest(LogoutOptions logoutOptions) =>
        logoutOptions.LogoutEverywhere
            ? new LogoutEverywhereRequest(requestFactory)
            : new LogoutFromDeviceRequest(requestFactory);
}

/// <summary>Ends the user's login on this device.</summary>
public class LogoutFromDeviceRequest(IRequestFactory requestFactory) : ILogoutRequest
{
    public IEnumerator Execute() =>
        requestFactory.CreateLogoutFromDeviceUserRequest(new(), RequestPriority.Interactive).Execute();
}

/// <summary>The same request to the game service: it is the external account that ends the other sessions.</summary>
public sealed class LogoutEverywhereRequest(IRequestFactory requestFactory) : LogoutFromDeviceRequest(requestFactory);
