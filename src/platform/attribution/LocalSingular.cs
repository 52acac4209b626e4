/*
 * Records the second attribution service's calls in the journal it is given. Properties are
 * accepted at any time and journalled at once, while events and purchases are dropped until
 * Initialize has run. The start line then lists the names of the properties set so far.
 */
using System.Globalization;

namespace Orvelind.Platform.Attribution;

/// <summary>The desktop's form of the second attribution service: properties, its start, events and purchases are lines of the local journal.</summary>
public sealed class LocalSingular(LocalAttribution local) : ISingularSDK
{
    /// <summary>
    /// Kept to decide whether a key is already taken and to name the keys in the start line.
    /// </summary>
    private readonly Dictionary<string, string> globalProperties = [];
    private bool initialized;

    public Action<int>? ConversionValueHandler { get; set; }

    public void SetGlobalProperty(string key, string value, bool overrideExisting)
    {
        // A refused value leaves no journal line either.
        if (!overrideExisting && globalProperties.ContainsKey(key))
            return;
        globalProperties[key] = value;
        local.Journal("singular", "property", new Dictionary<string, object?> { ["key"] = key, ["value"] = value });
    }

    /// <summary>The secret stays out of the journal.</summary>
    public void Initialize(string apiKey, string apiSecret)
    {
        initialized = true;
        local.Journal(
            "singular",
            "start",
            new Dictionary<string, object?>
            {
                ["key"] = apiKey,
                ["properties"] = string.Join(",", globalProperties.Keys),
            }
        );
    }

    public void Event(string name, params object?[] arguments)
    {
        if (!initialized)
            return;
        var fields = new Dictionary<string, object?> { ["name"] = name };
        // Takes name and value in pairs and drops a last name without a value: ("level", 3,
        // "mode") records only level. A repeated name keeps its later value.
        for (var i = 0; i + 1 < arguments.Length; i += 2)
            fields[Convert.ToString(arguments[i], CultureInfo.InvariantCulture) ?? ""] = arguments[i + 1];
        local.Journal("singular", "event", fields);
    }

    /// <summary>
    /// Receipt and signature must not be null, since their lengths are read.
    /// </summary>
    public void CorvaneInAppPurchase(
        string productId,
        string title,
        string currencyCode,
        double price,
        string transactionId,
        string receipt,
        string signature
    )
    {
        if (!initialized)
            return;
        // The receipt and its signature stay out of the journal: they are the store's proof of payment.
        local.Journal(
            "singular",
            "purchase",
            new Dictionary<string, object?>
            {
                ["product"] = productId,
                ["title"] = title,
                ["currency"] = currencyCode,
                ["price"] = price.ToString(CultureInfo.InvariantCulture),
                ["transaction"] = transactionId,
                ["receiptLength"] = receipt.Length,
                ["signed"] = signature.Length > 0,
            }
        );
    }

    /// <summary>
    /// Takes the first eight characters of the device id, so a shorter id throws.
    /// </summary>
    public string GetAdvertisingId() => "local-" + ActivityAndroid.uniqueGlobalDeviceIdentifier()[..8];
}
