using System.Collections;
using System.Globalization;
using System.Text.Json;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameItems;
using CorvaneModules.ShopItemPurchasing;

namespace Orvelind.Tools.Kills;

/// <summary>
/// The claims that the player's progress records as made, each with what it gives: a season's claimed stages and a
/// gacha's collected set rewards and completion reward, by the metadata that the progress keeps with their instance,
/// and the store purchases marked handed out, by the purchase entry's record of what each was bought with.
/// </summary>
public static class Marks
{
    /// <summary>What a mark gives, as <see cref="Items"/> writes it, when it cannot be told.</summary>
    public const string Unknown = "?";

    /// <summary>Each mark of the progress by name, with its items; the purchases' by their store tokens.</summary>
    /// <param name="purchases">What each store token's purchase gives, as far as it was seen.</param>
    public static Dictionary<string, string> Read(Hashtable table, IReadOnlyDictionary<string, string> purchases)
    {
        var marks = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (type, id, data, meta) in Holdings.InstancesWithMeta(table))
            switch (type)
            {
                case "season-pass":
                    var stages = (meta["rewards"] as IList)?.OfType<Hashtable>().ToList() ?? [];
                    foreach (
                        var (category, key, rewards) in new[]
                        {
                            ("free", "frsc", "freeReward"),
                            ("premium", "prsc", "premiumReward"),
                        }
                    )
                    foreach (var stage in (data[key] as IList)?.OfType<object>() ?? [])
                        marks[$"season {id} {category} stage {stage}"] = stages.FirstOrDefault(each =>
                            Holdings.Number(each["stage"]) == Holdings.Number(stage)
                        )
                            is { } entry
                            ? SeasonItems(entry[rewards] as IList)
                            : Unknown;
                    break;
                case "gacha-system":
                    var setList = Holdings.Find(meta, "setList") as Hashtable;
                    var sets = (setList?["sets"] as IList)?.OfType<Hashtable>().ToList() ?? [];
                    foreach (var set in (Holdings.Find(data, "sd", "s") as IList)?.OfType<Hashtable>() ?? [])
                        if (Holdings.Number(set["src"]) == 1 && set["name"] is string name)
                            marks[$"gacha {id} set {name}"] = sets.FirstOrDefault(each =>
                                each["name"] as string == name
                            )
                                is { } defined
                                ? GachaItems(defined["rewards"] as Hashtable)
                                : Unknown;
                    if (Holdings.Number(data["crc"]) == 1)
                        marks[$"gacha {id} completion reward"] = GachaItems(setList?["completionReward"] as Hashtable);
                    break;
            }
        foreach (var token in (Holdings.Find(table, "iap", "gv") as IList)?.OfType<string>() ?? [])
            marks[$"purchase {token}"] = purchases.GetValueOrDefault(token, Unknown);
        return marks;
    }

    /// <summary>
    /// What the store purchases paid and not yet handed out give, by store token: the local store's ledger names each
    /// purchase's attempt, and the purchase entry's record of that attempt its items.
    /// </summary>
    public static Dictionary<string, string> Purchases(string profile)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        List<PendingIapPurchase> records;
        try
        {
            records = LocalStorageJSONObject
                .Signed<PendingIapPurchases>(PersistedPendingIapPurchases.Domain, PersistedPendingIapPurchases.Key)
                .Load()
                .IapPurchases;
        }
        catch (Exception unread)
            when (unread is CorvaneModules.JSON.JsonException or InvalidCastException or FormatException)
        {
            return found;
        }
        if (records.Count == 0)
            return found;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(profile, "store", "ledger.json")));
            foreach (var paid in document.RootElement.EnumerateArray())
                if (
                    paid.GetProperty("Token").GetString() is { Length: > 0 } token
                    && records.Find(record => record.AttemptId == paid.GetProperty("DeveloperPayload").GetString())
                        is { } record
                )
                    found[token] = Items(
                        record.GameItems.Select(item => ((string?)item.ItemType, item.ItemId ?? "", (long)item.Amount))
                    );
        }
        catch (Exception problem)
            when (problem is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // Nothing paid yet, or a ledger being written: what it would tell is read at the next look.
        }
        return found;
    }

    /// <summary>Items as one text, the same for the same items in any order: type, id and amount, summed by type and id.</summary>
    public static string Items(IEnumerable<(string? Type, string Id, long Amount)> items) =>
        string.Join(
            ',',
            items
                .GroupBy(item => $"{item.Type ?? ""}:{item.Id}", StringComparer.Ordinal)
                .Select(group => (Key: group.Key, Amount: group.Sum(item => item.Amount)))
                .Where(item => item.Amount != 0)
                .OrderBy(item => item.Key, StringComparer.Ordinal)
                .Select(item => string.Create(CultureInfo.InvariantCulture, $"{item.Key}={item.Amount}"))
        );

    /// <summary>The items of several marks together, as one purchase that hands them all out would name them.</summary>
    public static string Sum(IEnumerable<string> texts) =>
        Items(
            texts
                .SelectMany(text => text.Split(',', StringSplitOptions.RemoveEmptyEntries))
                .Select(item =>
                {
                    var (key, amount) = (item[..item.LastIndexOf('=')], item[(item.LastIndexOf('=') + 1)..]);
                    var split = key.IndexOf(':');
                    return (
                        (string?)key[..split],
                        key[(split + 1)..],
                        long.Parse(amount, CultureInfo.InvariantCulture)
                    );
                })
        );

    // As the season hands a stage out: a special item by its id, any other by the inventory's.
    private static string SeasonItems(IList? rewards) =>
        Items(
            (rewards?.OfType<Hashtable>() ?? []).Select(reward =>
                reward["specialItemId"] is string { Length: > 0 } special
                    ? ((string?)null, special, Holdings.Number(reward["amount"]) ?? 0)
                    : (
                        (string?)GameItem.InventoryType,
                        reward["itemId"] as string ?? "",
                        Holdings.Number(reward["amount"]) ?? 0
                    )
            )
        );

    // As the gacha hands a reward out: its consumables from the inventory, its special rewards one each.
    private static string GachaItems(Hashtable? rewards) =>
        Items([
            .. ((rewards?["consumables"] as IList)?.OfType<Hashtable>() ?? []).Select(item =>
                ((string?)GameItem.InventoryType, item["Type"] as string ?? "", Holdings.Number(item["Amount"]) ?? 0)
            ),
            .. ((rewards?["specialRewards"] as IList)?.OfType<string>() ?? []).Select(id => ((string?)null, id, 1L)),
        ]);
}

/// <summary>A mark first seen in a start's progress, with what it gives, and the moment before, which its hand-out follows.</summary>
/// <param name="SinceLife">-1 for a mark that the first start found, made before the kills began.</param>
public sealed record MarkSeen(int Life, int Frame, int SinceLife, int SinceFrame, string Name, string Items)
{
    public bool Before => SinceLife < 0;

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Life} {Frame} {SinceLife} {SinceFrame} {(Items.Length == 0 ? "-" : Items)} {Name}"
        );

    public static MarkSeen Parse(string line)
    {
        // The name, which may hold spaces, comes last.
        var parts = line.Split(' ', 6);
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture),
            int.Parse(parts[2], CultureInfo.InvariantCulture),
            int.Parse(parts[3], CultureInfo.InvariantCulture),
            parts[5],
            parts[4] == "-" ? "" : parts[4]
        );
    }
}

/// <summary>A hand-out of the shop, with the items that it named.</summary>
public sealed record HandOut(int Life, int Frame, string Items)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Life} {Frame} {(Items.Length == 0 ? "-" : Items)}");

    public static HandOut Parse(string line)
    {
        var parts = line.Split(' ');
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture),
            parts[2] == "-" ? "" : parts[2]
        );
    }
}
