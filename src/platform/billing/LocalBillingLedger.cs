using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Orvelind.Engine.Storage;

namespace Orvelind.Platform.Billing;

/// <summary>The owned purchases of the local store, kept in the profile and signed with the profile's own store key.</summary>
public sealed class LocalBillingLedger
{
    private const string FileName = "ledger.json";
    private const string KeyFileName = "ledger.key";

    private readonly string folder;
    private readonly byte[] key;
    private readonly List<BillingPurchase> purchases = [];

    public LocalBillingLedger(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        key = LoadOrCreateKey(Path.Combine(folder, KeyFileName));
        Load();
    }

    public IReadOnlyList<BillingPurchase> Purchases => purchases;

    public BillingPurchase Record(string productId, string payload)
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        var unsigned = new BillingPurchase(
            productId,
            "LOCAL." + Guid.NewGuid().ToString("N")[..16].ToUpperInvariant(),
            payload,
            Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds(),
            BillingPurchaseState.Purchased,
            token,
            ""
        );
        var purchase = unsigned with { Signature = Sign(unsigned.SignedText) };
        purchases.Add(purchase);
        Save();
        return purchase;
    }

    /// <summary>Removes the oldest owned purchase of the product; null when the player owns none.</summary>
    public BillingPurchase? Consume(string productId)
    {
        var index = purchases.FindIndex(purchase => purchase.ProductId == productId);
        if (index < 0)
            return null;
        var consumed = purchases[index];
        purchases.RemoveAt(index);
        Save();
        return consumed;
    }

    public bool Verify(BillingPurchase purchase) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Sign(purchase.SignedText)),
            Encoding.ASCII.GetBytes(purchase.Signature)
        );

    private string Sign(string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));

    private void Load()
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return;
        try
        {
            var stored = JsonSerializer.Deserialize<List<BillingPurchase>>(File.ReadAllText(path)) ?? [];
            // A purchase whose signature does not hold was not made by this store; it is dropped, loudly.
            foreach (var purchase in stored)
                if (Verify(purchase))
                    purchases.Add(purchase);
                else
                    EngineLog.Warning($"The local store dropped a purchase with a bad signature: {purchase.Dump}");
        }
        catch (JsonException exception)
        {
            EngineLog.Warning($"The local store could not read its ledger, and keeps it aside: {exception.Message}");
            File.Copy(path, path + ".unreadable", overwrite: true);
        }
    }

    private void Save() =>
        AtomicFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(purchases));

    private static byte[] LoadOrCreateKey(string path)
    {
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: 32 } existing)
            return existing;
        var created = RandomNumberGenerator.GetBytes(32);
        AtomicFile.Write(path, created, ownerOnly: true);
        return created;
    }
}
