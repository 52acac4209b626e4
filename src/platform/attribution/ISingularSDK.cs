namespace Orvelind.Platform.Attribution;

/// <summary>The second attribution service as the game sees it: told of the install's properties, events and purchases once started.</summary>
public interface ISingularSDK
{
    /// <summary>What the game is told of a new conversion value, where this service handles them.</summary>
    Action<int>? ConversionValueHandler { get; set; }

    /// <summary>A property sent with everything after it; one given before the start goes with the start.</summary>
    void SetGlobalProperty(string key, string value, bool overrideExisting);

    void Initialize(string apiKey, string apiSecret);

    /// <summary>An event with pairs of argument names and values; does nothing before the start.</summary>
    void Event(string name, params object?[] arguments);

    /// <summary>Does nothing before the start.</summary>
    void CorvaneInAppPurchase(
        string productId,
        string title,
        string currencyCode,
        double price,
        string transactionId,
        string receipt,
        string signature
    );

    string GetAdvertisingId();
}
