using System.Collections;
using System.Globalization;
using Corvane;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.RurezeStory;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;

namespace Orvelind.Tools.Kills;

/// <summary>
/// What the player holds, item by item, as far as a kill must not take it back: levels won, the story's chapter and
/// tasks, every inventory amount (coins, stars, boosters, lives), the end of each unlimited item's time, the running
/// seasons' points, pass and claimed stages, each gacha's tokens, cards and collected set rewards, pets and outfits.
/// </summary>
public sealed class Holdings
{
    public const string Levels = "levels won";
    public const string Story = "story tasks";
    public const string Coins = "item Coin";
    public const string Stars = "item star";

    /// <summary>The kinds that the quick read of every frame holds.</summary>
    public static readonly string[] Core = [Levels, Story, Coins, Stars];

    private readonly SortedDictionary<string, long> amounts;

    private Holdings(SortedDictionary<string, long> amounts) => this.amounts = amounts;

    public IReadOnlyDictionary<string, long> Amounts => amounts;

    public long this[string kind] => amounts.GetValueOrDefault(kind);

    public bool Has(string kind) => amounts.ContainsKey(kind);

    /// <summary>The quick read, for every frame: levels, story, coins and stars.</summary>
    public static Holdings? ReadCore() => Read(whole: false);

    /// <summary>Everything, from the live settings as they would be written now.</summary>
    public static Holdings? ReadWhole() => Read(whole: true);

    private static Holdings? Read(bool whole)
    {
        if (
            DefaultCommandHandlers.MainProgressionModel is not { } levels
            || DefaultCommandHandlers.InventoryManager is not { } inventory
            || DefaultCommandHandlers.StoryProgressCheaterFactory?.Build(StorylineDatabase.Main)
                is not StoryProgressCheater story
        )
            return null;
        var state = story.State;
        var amounts = new SortedDictionary<string, long>(StringComparer.Ordinal)
        {
            [Levels] = levels.Progress,
            [Story] =
                (long)state.CurrentChapter * 1000
                + state.TaskStates.Values.Count(value => value == (int)TaskState.Completed),
            [Coins] = inventory.Coins,
            [Stars] = inventory.GetAmount(new InventoryItem(InventoryItem.Star)),
        };
        if (whole && UserSettingsManager.Instance is { } settings)
            ReadSettings(settings.GetPrivateSettings(), amounts);
        return new(amounts);
    }

    private static void ReadSettings(Hashtable table, SortedDictionary<string, long> amounts)
    {
        List<string> items = ["Life"];
        if (Find(table, "in", "it") is Hashtable stock)
            foreach (DictionaryEntry entry in stock)
            {
                var name = $"{entry.Key}";
                items.Add(name);
                if (Number(entry.Value) is { } amount)
                    amounts["item " + name] = amount;
            }
        if (DefaultCommandHandlers.TimeTracker is { } timers)
        {
            // An unlimited item's time is kept as its end, which stays put while the clock runs.
            var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
            foreach (var id in items.Distinct().Select(item => item + "_TimeStamp").Append("InfiniteLivesTimeStamp"))
                if (timers.SecondsLeft(id) is > 0 and var left)
                    amounts[$"unlimited {id} ends at minute"] = (now + left) / 60;
        }
        foreach (var (type, id, data) in Instances(table))
            switch (type)
            {
                case "season-pass":
                    Put($"season {id} points", Number(data["ap"]));
                    Put($"season {id} pass", Number(data["spp"]));
                    Put($"season {id} free stages", Count(data["frsc"]));
                    Put($"season {id} premium stages", Count(data["prsc"]));
                    break;
                case "gacha-system":
                    Put($"gacha {id} tokens", Number(data["gt"]));
                    Put($"gacha {id} duplicate tokens", Number(data["dt"]));
                    var sets = (Find(data, "sd", "s") as IList)?.OfType<Hashtable>().ToList() ?? [];
                    Put($"gacha {id} cards", sets.Sum(set => Count(set["c"]) ?? 0));
                    Put($"gacha {id} set rewards", sets.Count(set => Number(set["src"]) == 1));
                    Put($"gacha {id} completion reward", Number(data["crc"]));
                    break;
            }
        // Passes paid for between seasons, kept owed or given since: the count only grows, as a purchase's own does.
        if (Find(table, "fmps", "fid", "season-pass", "cdt") is Hashtable seasons)
            Put("season passes kept", (Count(seasons["opt"]) ?? 0) + (Count(seasons["gpt"]) ?? 0));
        Put("pets", Count(Find(table, "petinv", "pets")));
        if (Find(table, "wardrobeModel", "wardrobes") is Hashtable wardrobes)
            Put("outfits", wardrobes.Values.OfType<Hashtable>().Sum(wardrobe => Count(wardrobe["u"]) ?? 0));

        void Put(string kind, long? amount)
        {
            if (amount is { } known)
                amounts[kind] = known;
        }
    }

    /// <summary>Each activated instance of every feature type: its type, its id and its custom data.</summary>
    public static IEnumerable<(string Type, string Id, Hashtable Data)> Instances(Hashtable table) =>
        InstancesWithMeta(table).Select(instance => (instance.Type, instance.Id, instance.Data));

    /// <summary>The same, with the metadata that the instance was activated with, which the progress keeps beside it.</summary>
    public static IEnumerable<(string Type, string Id, Hashtable Data, Hashtable Meta)> InstancesWithMeta(
        Hashtable table
    )
    {
        if (Find(table, "fmps", "fid") is not Hashtable types)
            yield break;
        foreach (DictionaryEntry type in types)
            if (Find(type.Value, "afid") is IList instances)
                foreach (var instance in instances.OfType<Hashtable>())
                    if (Find(instance, "fiad", "afd", "id") is string id && instance["ficd"] is Hashtable data)
                        yield return (
                            $"{type.Key}",
                            id,
                            data,
                            Find(instance, "fiad", "afd", "meta") as Hashtable ?? []
                        );
    }

    public static object? Find(object? node, params string[] path)
    {
        foreach (var key in path)
            node = node is Hashtable table ? table[key] : null;
        return node;
    }

    public static long? Number(object? value) =>
        value switch
        {
            bool flag => flag ? 1 : 0,
            string => null,
            IConvertible number => Convert.ToInt64(number, CultureInfo.InvariantCulture),
            _ => null,
        };

    private static long? Count(object? value) => value is IList list ? list.Count : null;

    /// <summary>The kinds of which there is more than the earlier holdings had (none of a kind they lack), with how much.</summary>
    public IEnumerable<(string Kind, long Change)> Gains(Holdings earlier) =>
        amounts.Select(pair => (pair.Key, pair.Value - earlier[pair.Key])).Where(change => change.Item2 > 0);

    /// <summary>Levels won, chapter, tasks done, coins and stars, in a few words.</summary>
    public string Brief =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{this[Levels]} {this[Story] / 1000} {this[Story] % 1000} {this[Coins]} {this[Stars]}"
        );

    public override string ToString() =>
        string.Join('|', amounts.Select(pair => $"{pair.Key}={pair.Value.ToString(CultureInfo.InvariantCulture)}"));

    public static Holdings Parse(string text) =>
        new(
            new SortedDictionary<string, long>(
                text.Split('|', StringSplitOptions.RemoveEmptyEntries)
                    .Select(pair => pair.Split('='))
                    .ToDictionary(pair => pair[0], pair => long.Parse(pair[1], CultureInfo.InvariantCulture)),
                StringComparer.Ordinal
            )
        );

    public override bool Equals(object? obj) =>
        obj is Holdings other && amounts.Count == other.amounts.Count && !amounts.Except(other.amounts).Any();

    public override int GetHashCode() => amounts.Count;
}
