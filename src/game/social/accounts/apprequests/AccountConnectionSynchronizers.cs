using CorvaneModules.FacebookAppRequests;

namespace CorvaneModules.FacebookSynchronizerProvider;

/// <summary>Work that follows a change of the connected account.</summary>
public interface IAccountConnectionSynchronizer
{
    IEnumerator Synchronize();
}

/// <summary>Runs after a login.</summary>
public interface IAccountLoginSynchronizer : IAccountConnectionSynchronizer;

/// <summary>Runs after a logout.</summary>
public interface IAccountLogoutSynchronizer : IAccountConnectionSynchronizer;

/// <summary>After a login: fetches the new player's app requests in the background and sends the pending deletions.</summary>
public sealed class LoginSynchronizer(
    IAppRequestSynchronizer appRequestSynchronizer,
    IAppRequestConsumer appRequestConsumer,
    IFiber appRequestSynchronizerFiber
) : IAccountLoginSynchronizer
{
    public IEnumerator Synchronize()
    {
        if (appRequestSynchronizerFiber.IsTerminated)
            appRequestSynchronizerFiber.Start(appRequestSynchronizer.Synchronize());
        appRequestConsumer.ConsumePending();
        yield break;
    }
}

/// <summary>After a logout: forgets the previous player's received requests and cooldowns.</summary>
public sealed class LogoutSynchronizer(
    IAppRequestRepository appRequestRepository,
    ICooldownRepository cooldownRepository
) : IAccountLogoutSynchronizer
{
    public IEnumerator Synchronize()
    {
        appRequestRepository.Clear();
        cooldownRepository.Clear();
        yield return null;
    }
}
