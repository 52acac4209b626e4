namespace Corvane;

/// <summary>Tells whether there is a network to try.</summary>
public interface IInternetConnectionStatus
{
    bool IsConnected { get; }
}

/// <summary>Counts any network that the engine reports as a connection.</summary>
public sealed class InternetConnectionStatus : IInternetConnectionStatus
{
    public bool IsConnected => Application.Reachability != Reachability.None;
}
