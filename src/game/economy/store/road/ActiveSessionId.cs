namespace CorvaneModules.InAppPurchase.Data;

/// <summary>The id of the store purchase that runs now; empty when none does.</summary>
public interface IActiveSessionId
{
    string SessionId { get; }
    void Set(string id);
}

public sealed class ActiveSessionId : IActiveSessionId
{
    public string SessionId { get; private set; } = "";

    public void Set(string id) => SessionId = id ?? "";
}
