namespace CorvaneModules.CorvaneCloud;

/// <summary>What the last replies said about the service; times are seconds since 1970, and 0 before any reply.</summary>
public interface IServerInformation
{
    int GetServerTime();

    /// <summary>The device's time at which the server time arrived.</summary>
    int GetServerTimeReceived();

    string? GetNonceSession();

    string GetNonceValue();
}
