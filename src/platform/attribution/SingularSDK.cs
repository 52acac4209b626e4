/*
 * Journals properties, starts, events and purchases through static methods, so the started flag
 * and the properties are shared by the whole process and not held per component. A component only
 * supplies the key for the start. Properties may come before it, but events and purchases are
 * ignored until InitializeSingularSDK has set the flag.
 */
using System.Globalization;

namespace Orvelind.Platform.Attribution;

/// <summary>The second attribution library's stand-in: events, purchases and properties are lines of the local journal.</summary>
public sealed class SingularSDK : Component
{
    private static readonly Dictionary<string, string> GlobalProperties = [];
    private static bool initialized;

    /// <summary>
    /// An explicit static constructor runs before the first use of the class, so the reset is
    /// registered before any of this state can change.
    /// </summary>
    static SingularSDK() =>
        StaticState.Register(
            typeof(SingularSDK),
            static () =>
            {
                // Every static that holds state has to be reset here, or it would outlive the
                // reset; the dictionary is emptied because its field is readonly.
                GlobalProperties.Clear();
                (initialized, ConversionValueHandler) = (false, null);
            }
        );

    public string SingularAPIKey { get; set; } = "";
    public string SingularAPISecret { get; set; } = "";
    public bool InitializeOnAwake { get; set; }

    public static Action<int>? ConversionValueHandler { get; set; }

    public static void SetGlobalProperty(string key, string value, bool overrideExisting)
    {
        // Without overriding, the first value of a key stays: setting "a" to 1 and then to 2 keeps
        // 1 and journals one line.
        if (!overrideExisting && GlobalProperties.ContainsKey(key))
            return;
        GlobalProperties[key] = value;
        LocalAttribution.Journal(
            "singular",
            "property",
            new Dictionary<string, object?> { ["key"] = key, ["value"] = value }
        );
    }

    /// <summary>
    /// The component's secret is not written to the journal.
    /// </summary>
    public static void InitializeSingularSDK(SingularSDK component)
    {
        initialized = true;
        LocalAttribution.Journal(
            "singular",
            "start",
            new Dictionary<string, object?>
            {
                ["key"] = component.SingularAPIKey,
                ["properties"] = string.Join(",", GlobalProperties.Keys),
            }
        );
    }

    public static void Event(string name, params object?[] arguments)
    {
        if (!initialized)
            return;
        var fields = new Dictionary<string, object?> { ["name"] = name };
        // A null name becomes the empty key; the invariant culture keeps a numeric name the same
        // on every machine.
        for (var i = 0; i + 1 < arguments.Length; i += 2)
            fields[Convert.ToString(arguments[i], CultureInfo.InvariantCulture) ?? ""] = arguments[i + 1];
        LocalAttribution.Journal("singular", "event", fields);
    }

    public static void CorvaneInAppPurchase(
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
        LocalAttribution.Journal(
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
    /// Stays the same for as long as the device id does, and needs an id of at least eight
    /// characters.
    /// </summary>
    public static string GetAdvertisingId() => "local-" + ActivityAndroid.uniqueGlobalDeviceIdentifier()[..8];
}
