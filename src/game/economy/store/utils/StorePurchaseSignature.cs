using CorvaneModules.JSON;

namespace CorvaneModules.InAppPurchase.UDP;

/// <summary>Reads fields, the signature first of all, out of a store's purchase record.</summary>
public sealed class StorePurchaseSignature
{
    public const string SIGNATURE_KEY = "signature";

    private Hashtable? storePurchaseData;

    public void Initialize(string storePurchaseJsonString) =>
        storePurchaseData = JsonText.ParseTable(storePurchaseJsonString);

    public string GetSignature() => GetValue(SIGNATURE_KEY);

    /// <summary>The field as text; empty when the record or the field is missing.</summary>
    public string GetValue(string key) =>
        storePurchaseData is { } data && data.ContainsKey(key) ? data[key]?.ToString() ?? "" : "";
}
