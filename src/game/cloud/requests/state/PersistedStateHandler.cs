/*
 * Holds the nonce and the server time in memory and in local storage. The state is loaded once, at
 * construction; getters read the copy in memory, and each setter replaces that copy and writes the
 * whole record out. Nonce and ServerTime are the callers that feed it from replies.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Changes the stored nonce and server time; each change is saved.</summary>
public interface IPersistedStateHandler : IServerInformation
{
    void SetServerTime(int time);

    void SetServerTimeReceived(int time);

    void SetNonceValue(string value);

    void SetNonceSession(string session);
}

/// <summary>Keeps the nonce and the server time from one start to the next.</summary>
public sealed class PersistedStateHandler(ILocalStorageObject<PersistedStateHandler.PersistedState> storage)
    : IPersistedStateHandler
{
    private PersistedState state = storage.Load();

    public int GetServerTime() => state.ServerTime;

    public int GetServerTimeReceived() => state.ServerTimeReceived;

    public string? GetNonceSession() => state.NonceSession;

    public string GetNonceValue() => state.NonceValue ?? "";

    /// <summary>
    /// The with expression copies the record and changes one member, so the other three are saved
    /// again as they were. Setting two members therefore writes to storage twice.
    /// </summary>
    public void SetServerTime(int time) => Save(state with { ServerTime = time });

    public void SetServerTimeReceived(int time) => Save(state with { ServerTimeReceived = time });

    public void SetNonceValue(string value) => Save(state with { NonceValue = value });

    public void SetNonceSession(string session) => Save(state with { NonceSession = session });

    /// <summary>
    /// Memory changes before storage is written, so the getters give the new value even if the
    /// write throws.
    /// </summary>
    private void Save(PersistedState changed)
    {
        state = changed;
        storage.Save(state);
    }

    /// <summary>The stored form.</summary>
    public sealed record PersistedState
    {
        [JsonSerializable("NonceSession")]
        public string? NonceSession { get; init; }

        [JsonSerializable("NonceValue")]
        public string? NonceValue { get; init; }

        [JsonSerializable("ServerTime")]
        public int ServerTime { get; init; }

        [JsonSerializable("ServerTimeReceived")]
        public int ServerTimeReceived { get; init; }
    }
}
