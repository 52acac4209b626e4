using System.Globalization;

namespace Orvelind.Service;

/// <summary>The support desk's staff and what they answer, as support-agent.json gives them.</summary>
internal sealed record SupportAgentRules(
    IReadOnlyList<SupportStaff> Staff,
    TimeSpan AnswerLeast,
    TimeSpan AnswerMost,
    int GiftMessagesPerDay,
    int SubmitsPerHour,
    int UploadFormsPerHour,
    IReadOnlyDictionary<string, int> MaxAmounts,
    IReadOnlyDictionary<string, string> FeatureGifts,
    IReadOnlyDictionary<string, IReadOnlyList<string>> FeatureStates,
    IReadOnlyDictionary<string, JsonObject> Files,
    IReadOnlyList<SupportRule> Rules,
    IReadOnlyList<JsonObject> Fallback,
    JsonObject Review,
    JsonObject EngagementBody,
    IReadOnlyList<SupportGift> EngagementGifts,
    string DefaultName
)
{
    /// <summary>How long a second message on a rule with gifts is answered as a repeat of the first.</summary>
    public TimeSpan RepeatsWithin { get; init; } = TimeSpan.FromDays(7);

    /// <summary>The answer where a rule's gifts are held back, as the day's gifts were given already.</summary>
    public JsonObject HeldBack { get; init; } = [];

    /// <summary>How a repeat's answer says when the first was.</summary>
    public SupportEarlierWords Earlier { get; init; } = SupportEarlierWords.From(null);

    public const string FileName = "support-agent.json";

    public static SupportAgentRules From(JsonObject file)
    {
        List<SupportStaff> staff =
        [
            .. file.Tables("staff")
                .Select(person => new SupportStaff(
                    person.Text("id"),
                    person.Text("name"),
                    person.OptionalText("email") ?? "",
                    person.OptionalText("language") ?? SupportStaff.English
                )),
        ];
        if (staff.Count == 0)
            staff.Add(new("desk", "The garden's helpers", "", SupportStaff.English));
        var wait = file["answerAfterSeconds"] as JsonObject ?? [];
        var least = TimeSpan.FromSeconds(wait.OptionalNumber("least") ?? 20);
        var most = TimeSpan.FromSeconds(Math.Max(least.TotalSeconds, wait.OptionalNumber("most") ?? 120));
        return new(
            staff,
            least,
            most,
            (int)(file.OptionalNumber("giftMessagesPerDay") ?? 2),
            (int)(file.OptionalNumber("submitsPerHour") ?? 30),
            (int)(file.OptionalNumber("uploadFormsPerHour") ?? 20),
            Numbers(file["maxAmounts"] as JsonObject),
            (file["featureGifts"] as JsonObject ?? []).ToDictionary(
                pair => pair.Key,
                pair => pair.Value?.ToString() ?? "",
                StringComparer.Ordinal
            ),
            // Where the settings that come with a message keep each feature's running state, as "key/key/...".
            (file["featureStates"] as JsonObject ?? []).ToDictionary(
                pair => pair.Key,
                pair =>
                    (IReadOnlyList<string>)
                        (pair.Value?.ToString() ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries),
                StringComparer.Ordinal
            ),
            (file["files"] as JsonObject ?? [])
                .Where(pair => pair.Value is JsonObject)
                .ToDictionary(pair => pair.Key, pair => (JsonObject)pair.Value!, StringComparer.Ordinal),
            [.. file.Tables("rules").Select(SupportRule.From)],
            [.. file.Tables("fallback")],
            file["review"] as JsonObject ?? [],
            (file["engagement"] as JsonObject)?["body"] as JsonObject ?? [],
            SupportGift.All(file["engagement"] as JsonObject ?? []),
            file.OptionalText("defaultName") ?? "gardener"
        )
        {
            RepeatsWithin = TimeSpan.FromDays(Math.Max(0, file.OptionalNumber("repeatsWithinDays") ?? 7)),
            Earlier = SupportEarlierWords.From(file["earlier"] as JsonObject),
            HeldBack = file["giftsHeldBack"] as JsonObject ?? [],
        };
    }

    private static Dictionary<string, int> Numbers(JsonObject? table) =>
        (table ?? [])
            .Where(pair => pair.Value is JsonValue value && value.TryGetValue(out long _))
            .ToDictionary(
                pair => pair.Key,
                pair => (int)Math.Clamp(pair.Value!.GetValue<long>(), 0, int.MaxValue),
                StringComparer.Ordinal
            );
}

/// <summary>One member of the support staff, who writes in one language.</summary>
internal sealed record SupportStaff(string Id, string Name, string Email, string Language)
{
    public const string English = "English";
}

/// <summary>A gift that a reply carries.</summary>
internal sealed record SupportGift(string Name, int Amount)
{
    public static List<SupportGift> All(JsonObject holder) =>
        [
            .. holder
                .Tables("gifts")
                .Where(gift => gift.OptionalText("name") is { Length: > 0 })
                .Select(gift => new SupportGift(
                    gift.Text("name"),
                    (int)Math.Max(1, gift.OptionalNumber("amount") ?? 1)
                )),
        ];
}

/// <summary>When a reply fits a message, and what it says and carries. The rule that fits most closely answers.</summary>
internal sealed record SupportRule(
    string Id,
    IReadOnlyList<string> Keywords,
    bool WhenImage,
    IReadOnlyList<string> WhenDeviceTier,
    bool Backup,
    IReadOnlyList<SupportGift> Gifts,
    IReadOnlyList<string> Files,
    IReadOnlyList<JsonObject> Replies,
    IReadOnlyList<JsonObject> NoBackupReplies
)
{
    /// <summary>The facts of the message that its gifts ask for, each a text as the game sends it; none asks nothing.</summary>
    public IReadOnlyDictionary<string, string> GiftFacts { get; init; } = new Dictionary<string, string>();

    /// <summary>The answer where the facts do not show what the gifts ask for.</summary>
    public IReadOnlyList<JsonObject> WithoutGiftReplies { get; init; } = [];

    /// <summary>The answer to a repeat whose first answer carried gifts, and to one whose first carried none.</summary>
    public IReadOnlyList<JsonObject> AgainReplies { get; init; } = [];

    public IReadOnlyList<JsonObject> AgainWithoutGiftReplies { get; init; } = [];

    /// <summary>Whether the message's facts hold every text that the gifts ask for, told apart without case.</summary>
    public bool ShowsGiftFacts(IReadOnlyDictionary<string, string> facts) =>
        GiftFacts.All(fact =>
            facts.TryGetValue(fact.Key, out var value)
            && string.Equals(value.Trim(), fact.Value, StringComparison.OrdinalIgnoreCase)
        );

    public static SupportRule From(JsonObject rule) =>
        new(
            rule.OptionalText("id") ?? "",
            [.. rule.Texts("keywords").Select(word => word.ToLowerInvariant())],
            rule.OptionalFlag("whenImage") ?? false,
            rule.Texts("whenDeviceTier"),
            rule.OptionalFlag("backup") ?? false,
            SupportGift.All(rule),
            rule.Texts("files"),
            [.. rule.Tables("replies")],
            [.. rule.Tables("noBackupReplies")]
        )
        {
            GiftFacts = (rule["giftsWhen"] as JsonObject ?? []).ToDictionary(
                pair => pair.Key,
                pair => pair.Value?.ToString() ?? "",
                StringComparer.Ordinal
            ),
            WithoutGiftReplies = [.. rule.Tables("withoutGiftReplies")],
            AgainReplies = [.. rule.Tables("againReplies")],
            AgainWithoutGiftReplies = [.. rule.Tables("againWithoutGiftReplies")],
        };

    /// <summary>Whether and how closely the message asks about this, none when it does not: the length of the longest of its
    /// words or phrases that the message holds, 0 when only a fact about the player fits.</summary>
    public int? Closeness(string lowerBody, bool hasImage, string deviceTier)
    {
        var longest = Keywords.Where(keyword => ContainsWord(lowerBody, keyword)).Select(keyword => keyword.Length);
        if (longest.Any())
            return longest.Max();
        return (WhenImage && hasImage) || WhenDeviceTier.Contains(deviceTier, StringComparer.Ordinal) ? 0 : null;
    }

    /// <summary>The rule that answers a message: the one that asks most closely about it, the first of those
    /// alike. "I lost my lives" is about lives, though "lost" alone asks for a lost garden.</summary>
    public static SupportRule? For(IReadOnlyList<SupportRule> rules, string lowerBody, bool hasImage, string deviceTier)
    {
        SupportRule? best = null;
        var bestCloseness = -1;
        foreach (var rule in rules)
        {
            if (rule.Closeness(lowerBody, hasImage, deviceTier) is { } closeness && closeness > bestCloseness)
                (best, bestCloseness) = (rule, closeness);
        }
        return best;
    }

    // "ads" should not be found in "roads", nor "pet" in "carpet".
    private static bool ContainsWord(string text, string word)
    {
        for (
            var at = text.IndexOf(word, StringComparison.Ordinal);
            at >= 0;
            at = text.IndexOf(word, at + 1, StringComparison.Ordinal)
        )
        {
            var before = at == 0 || !char.IsLetter(text[at - 1]);
            var end = at + word.Length;
            if (before && (end == text.Length || !char.IsLetter(text[end])))
                return true;
        }
        return false;
    }
}

/// <summary>
/// How long ago an earlier answer was, in each staff language: under an hour, an hour, hours, a day, days, where
/// {n} is the count; and where its gift waits. A language the file does not give is said in English.
/// </summary>
internal sealed record SupportEarlierWords(IReadOnlyDictionary<string, JsonObject> Words)
{
    private static readonly string[] Steps = ["minutes", "hour", "hours", "day", "days", "there", "otherDevice"];

    private static readonly JsonObject Defaults = new()
    {
        ["minutes"] = new JsonObject { ["English"] = "a little while ago" },
        ["hour"] = new JsonObject { ["English"] = "an hour ago" },
        ["hours"] = new JsonObject { ["English"] = "{n} hours ago" },
        ["day"] = new JsonObject { ["English"] = "a day ago" },
        ["days"] = new JsonObject { ["English"] = "{n} days ago" },
        ["there"] = new JsonObject { ["English"] = "there" },
        ["otherDevice"] = new JsonObject { ["English"] = "in our conversation on your other device" },
    };

    public static SupportEarlierWords From(JsonObject? file) =>
        new(
            Steps.ToDictionary(
                step => step,
                step => file?[step] as JsonObject ?? (JsonObject)Defaults[step]!,
                StringComparer.Ordinal
            )
        );

    /// <summary>Where the earlier answer's gift waits: in this conversation, or in the one on another device.</summary>
    public string Where(bool onOtherDevice, string language)
    {
        var words = Words[onOtherDevice ? "otherDevice" : "there"];
        return words.OptionalText(language) ?? words.OptionalText(SupportStaff.English) ?? "";
    }

    /// <summary>How long before <paramref name="now"/> the earlier answer was; one not shown yet was a moment ago.</summary>
    public string Say(DateTimeOffset earlier, DateTimeOffset now, string language)
    {
        var ago = now - earlier;
        var (step, n) = ago.TotalHours switch
        {
            < 1 => ("minutes", 0),
            < 2 => ("hour", 1),
            < 24 => ("hours", (int)ago.TotalHours),
            < 48 => ("day", 1),
            _ => ("days", (int)ago.TotalDays),
        };
        var words = Words[step];
        var text = words.OptionalText(language) ?? words.OptionalText(SupportStaff.English) ?? "";
        return text.Replace("{n}", n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
