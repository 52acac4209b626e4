namespace CorvaneModules.Analytics;

/// <summary>The token that the attribution service knows an event by; a row without a value matches any.</summary>
public sealed record AdjustEventToken(string EventName, string Token, object? Value = null);

/// <summary>The game's account with the attribution service.</summary>
public sealed record AdjustSettings(
    string AppToken,
    string AppSecretId,
    string AppSecret1,
    string AppSecret2,
    string AppSecret3,
    string AppSecret4,
    IReadOnlyList<AdjustEventToken> EventTokens
);

/// <summary>Finds the attribution token of an external event.</summary>
public interface IAdjustEventTokens
{
    /// <summary>Empty for an event that the service is not told of.</summary>
    string GetToken(string externalAnalyticsEventName, object? value);
}

/// <summary>A table of tokens in which the first matching row counts.</summary>
public sealed class AdjustEventTokens(IEnumerable<AdjustEventToken> rows) : IAdjustEventTokens
{
    private readonly List<AdjustEventToken> eventTokens = [.. rows];

    public void AddEventToken(AdjustEventToken token) => eventTokens.Add(token);

    public string GetToken(string externalAnalyticsEventName, object? value) =>
        eventTokens
            .Find(row => row.EventName == externalAnalyticsEventName && (row.Value is null || row.Value.Equals(value)))
            ?.Token
        ?? "";
}
