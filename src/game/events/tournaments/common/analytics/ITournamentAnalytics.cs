namespace CorvaneModules.Tournaments;

/// <summary>Reports a tournament request that ended with an error.</summary>
public interface ITournamentAnalytics
{
    /// <param name="requestType">"Join", "Submit", "Status" or "Present".</param>
    void SendError(string requestType, ITournamentRequest request);
}
