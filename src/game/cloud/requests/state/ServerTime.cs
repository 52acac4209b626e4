namespace CorvaneModules.CorvaneCloud;

/// <summary>Keeps the time that a reply brings, with the device's time of its arrival.</summary>
public interface IServerTime
{
    event Action<int> ServerTimeUpdated;

    void HandleServerTime(CloudResponseObject envelope);
}

/// <inheritdoc cref="IServerTime"/>
public sealed class ServerTime(IPersistedStateHandler state, ICorvaneDateTime clock) : IServerTime
{
    public event Action<int>? ServerTimeUpdated;

    public void HandleServerTime(CloudResponseObject envelope)
    {
        if (envelope.ServerTime == 0)
            return;
        state.SetServerTime(envelope.ServerTime);
        state.SetServerTimeReceived((int)(clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);
        ServerTimeUpdated?.Invoke(envelope.ServerTime);
    }
}
