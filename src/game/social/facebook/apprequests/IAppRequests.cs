namespace CorvaneModules.FacebookAppRequests;

/// <summary>Sends a request through the dialog when the player is logged in through Facebook.</summary>
public interface IAppRequestSender
{
    IEnumerator SendRequest(ISendableAppRequest appRequest, EnumeratorResult<ISendAppRequestResult> result);
}

/// <summary>Makes a kind of request from the logged-in player to the given friends.</summary>
public interface ISendableAppRequestFactory
{
    T Create<T>(List<string> receivers)
        where T : ISendableAppRequest;
}

/// <summary>The received requests held for the inbox.</summary>
public interface IAppRequestRepository
{
    event Action<ICollection<AppRequest>> AppRequestsUpdated;

    List<AppRequest> GetAllAppRequestsOfType(string type);

    List<AppRequest> GetAllAppRequests();

    void Clear();
}

/// <summary>Fetches the received requests from Facebook into the repository.</summary>
public interface IAppRequestSynchronizer
{
    IEnumerator Synchronize();
}

/// <summary>Hides accepted requests at once and deletes them on Facebook, retrying until that succeeds.</summary>
public interface IAppRequestConsumer
{
    void ConsumeAppRequest(AppRequest appRequest);

    void ConsumePending();
}
