using CorvaneModules.InAppPurchase.DeferredPurchases;

namespace CorvaneModules.GameCore.Shop;

/// <summary>
/// The notices of coin packs handed out whose coins the player has not seen arrive yet, by product. They are kept in a
/// file of the profile of their own, beside the preferences and not in them: a start that goes on from the save before
/// the newest, which could not be read, would find there a notice that the player's seeing the coins had taken away
/// since, and tell them of a purchase settled long before. A start hands what is left here, a pack killed before its
/// coins were seen, to the notices shown at the garden's rest. A file that cannot be read starts anew.
/// </summary>
/// <param name="path">The file; without one the notices last as long as the process.</param>
public sealed class UnseenPackNotices(string? path)
{
    public const string FileName = "shop-notices-unseen";

    private readonly CompletedDeferredPurchases record = Load(path);

    public bool Holds(string productId) => record.CompletedPurchases.ContainsKey(productId);

    /// <summary>Keeps the notice under its product, on the disk before the call returns.</summary>
    public void Keep(CompletedDeferredPurchase notice)
    {
        record.CompletedPurchases[notice.IAPIdentifier] = notice;
        Write();
    }

    /// <summary>The coins were seen arriving: the notice goes, unless a later purchase of the product holds its place.</summary>
    public void Forget(CompletedDeferredPurchase notice)
    {
        if (
            record.CompletedPurchases.TryGetValue(notice.IAPIdentifier, out var kept)
            && ReferenceEquals(kept, notice)
            && record.CompletedPurchases.Remove(notice.IAPIdentifier)
        )
            Write();
    }

    /// <summary>
    /// Hands each notice left from an earlier run to the notices shown at the garden's rest, where none of the same
    /// product waits already, and empties the file.
    /// </summary>
    public void HandTo(IPersistedCompletedDeferredPurchases notices)
    {
        if (record.CompletedPurchases.Count == 0)
            return;
        var waiting = notices.GetCompletedDeferredPurchases();
        foreach (var notice in record.CompletedPurchases.Values)
            if (!waiting.Exists(other => other.IAPIdentifier == notice.IAPIdentifier))
                notices.SetVisualDeferredPurchase(notice);
        record.CompletedPurchases.Clear();
        Write();
    }

    private void Write()
    {
        if (path is null)
            return;
        try
        {
            if (record.CompletedPurchases.Count == 0)
                File.Delete(path);
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                Orvelind.Engine.Storage.AtomicFile.WriteText(path, JsonSerializer.Encode(record));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk: a pack killed before its coins were seen is then handed out without a word.
            EngineLog.Warning("The notices of the coin packs not seen yet could not be written: " + error.Message);
        }
    }

    private static CompletedDeferredPurchases Load(string? path)
    {
        if (path is null || !File.Exists(path))
            return new();
        try
        {
            var loaded = JsonSerializer.Decode<CompletedDeferredPurchases>(File.ReadAllText(path)) ?? new();
            // A damaged file may hold anything: only a notice that names its product under its own key is kept.
            var kept = new CompletedDeferredPurchases();
            foreach (var (id, notice) in loaded.CompletedPurchases ?? [])
                if (notice is not null && id.Length > 0 && notice.IAPIdentifier == id)
                    kept.CompletedPurchases[id] = notice;
            return kept;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The notices of the coin packs not seen yet could not be read: " + error.Message);
            return new();
        }
    }
}
