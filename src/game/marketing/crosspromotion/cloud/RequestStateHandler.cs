using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.CrossPromotion.Cloud.RequestState;

/// <summary>When the last request of one ad type was answered without a failure.</summary>
public sealed class RequestState
{
    [JsonSerializable("Timestamp")]
    public DateTime Timestamp { get; set; } = DateTime.MinValue;
}

/// <summary>Keeps the time of one ad type's last successful request.</summary>
public interface IRequestStateHandler
{
    void SetLastSuccessfulRequestTimestamp(DateTime dateTime);

    DateTime GetLastSuccessfulRequestTimestamp();
}

/// <summary>Loads its record once and saves it at every change.</summary>
public sealed class RequestStateHandler(ILocalStorageObject<RequestState> storage) : IRequestStateHandler
{
    private readonly RequestState state = storage.Load();

    public void SetLastSuccessfulRequestTimestamp(DateTime dateTime)
    {
        state.Timestamp = dateTime;
        storage.Save(state);
    }

    public DateTime GetLastSuccessfulRequestTimestamp() => state.Timestamp;
}
