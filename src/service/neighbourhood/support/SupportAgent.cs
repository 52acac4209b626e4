using System.Globalization;

namespace Orvelind.Service;

/// <summary>
/// The invented support desk: it reads a player's message and the facts that came with it, and writes the answer of
/// one of its staff by the rules in support-agent.json. Every choice is drawn from the message's id, so the same
/// message always gets the same answer, after the same wait.
/// </summary>
internal sealed class SupportAgent(ServedFiles served, Neighbourhood neighbourhood)
{
    private const string Area = "support";

    private readonly CachedServedFile<SupportAgentRules> rules = new(
        served,
        SupportAgentRules.FileName,
        file => SupportAgentRules.From(file ?? [])
    );

    public SupportAgentRules Rules => rules.Value;

    /// <summary>Whether the desk answers at all: it is part of the neighbourhood, which can be turned off.</summary>
    public bool Enabled => neighbourhood.Enabled;

    /// <summary>How long after a message its answer shows, at the neighbourhood's pace.</summary>
    public TimeSpan Wait(string messageId) =>
        neighbourhood.Scaled(SeededRandom.For(Area, messageId, "wait").Between(Rules.AnswerLeast, Rules.AnswerMost));

    /// <summary>The answer to a message.</summary>
    /// <param name="findBackup">The newest backup that could be offered and its progress, when there is one.</param>
    /// <param name="findEarlier">The player's first answer by a rule within the time that repeats are told apart, if any.</param>
    /// <remarks>
    /// A rule gives its gifts only where the message's facts show what it asks of them, and once: a second message on
    /// the same rule within that time is answered with a word about the first, and nothing more.
    /// </remarks>
    public SupportAnswer Answer(
        SupportQuestion question,
        Func<SupportBackupOffer?> findBackup,
        Func<string, SupportEarlierAnswer?>? findEarlier = null
    )
    {
        var current = Rules;
        var random = SeededRandom.For(Area, question.MessageId, "answer");
        var staff = Staff(current, question.MessageId);
        var lower = question.Body.ToLowerInvariant();
        var rule = SupportRule.For(current.Rules, lower, question.HasImage, question.DeviceTier);
        if (rule is null)
            return Write(
                current,
                question,
                staff,
                random.Pick(current.Fallback.DefaultIfEmpty([]).ToList()),
                [],
                [],
                null
            );

        SupportBackupOffer? backup = null;
        var replies = rule.Replies;
        if (rule.Backup)
        {
            backup = findBackup();
            if (backup is null && rule.NoBackupReplies.Count > 0)
                replies = rule.NoBackupReplies;
        }
        var files = rule
            .Files.Select(name => current.Files.GetValueOrDefault(name))
            .OfType<JsonObject>()
            .Select(file => file.Only("url", "fileType", "fileName"))
            .ToList();
        var shows = rule.ShowsGiftFacts(question.Facts);
        // A repeat: the first gave its gifts, or the facts still do not show what they ask for.
        if (
            rule.Gifts.Count > 0
            && rule.Id.Length > 0
            && findEarlier?.Invoke(rule.Id) is { } earlier
            && (earlier.HadGifts || !shows)
        )
        {
            var again = earlier.HadGifts ? rule.AgainReplies : rule.AgainWithoutGiftReplies;
            if (again.Count > 0)
                replies = again;
            else if (!shows && rule.WithoutGiftReplies.Count > 0)
                replies = rule.WithoutGiftReplies;
            // The first answer's files came with it already.
            var said = Write(
                current,
                question,
                staff,
                random.Pick(replies.DefaultIfEmpty([]).ToList()),
                [],
                [],
                null,
                earlier
            );
            return said with { Rule = rule.Id, RepeatOf = earlier.Id };
        }
        List<SupportGift> gifts = [];
        if (!shows)
        {
            if (rule.WithoutGiftReplies.Count > 0)
                replies = rule.WithoutGiftReplies;
        }
        else if (question.MayGetGifts)
            gifts = Allowed(current, rule.Gifts, question);
        // A reply that speaks of its gift is not sent without it.
        else if (rule.Gifts.Count > 0 && current.HeldBack.Count > 0)
            replies = [current.HeldBack];
        var answer = Write(
            current,
            question,
            staff,
            random.Pick(replies.DefaultIfEmpty([]).ToList()),
            gifts,
            files,
            backup
        );
        // Gifts held back for the day leave the rule's gifts to a later message: it is no repeat of this one.
        var heldBack = shows && !question.MayGetGifts && rule.Gifts.Count > 0;
        return answer with { Rule = heldBack || rule.Id.Length == 0 ? null : rule.Id };
    }

    /// <summary>The thank-you for a note written in the prompt that asks for a review.</summary>
    public SupportAnswer ThankForReview(SupportQuestion question) =>
        Write(Rules, question, Staff(Rules, question.MessageId), Rules.Review, [], [], null);

    /// <summary>The welcome of a player who has connected an account, with its gifts.</summary>
    public SupportAnswer Welcome(SupportQuestion question) =>
        Write(
            Rules,
            question,
            Staff(Rules, question.MessageId),
            Rules.EngagementBody,
            Allowed(Rules, Rules.EngagementGifts, question),
            [],
            null
        );

    private static SupportStaff Staff(SupportAgentRules rules, string messageId) =>
        SeededRandom.For(Area, messageId, "staff").Pick(rules.Staff);

    /// <summary>Only kinds the game grants, within their largest amount, and none of a feature the player lacks.</summary>
    private static List<SupportGift> Allowed(
        SupportAgentRules rules,
        IReadOnlyList<SupportGift> gifts,
        SupportQuestion question
    ) =>
        [
            .. gifts
                .Where(gift => rules.MaxAmounts.ContainsKey(gift.Name))
                .Where(gift =>
                    !rules.FeatureGifts.TryGetValue(gift.Name, out var feature)
                    || question.ActiveFeatures.Contains(feature, StringComparer.Ordinal)
                )
                .Select(gift => gift with { Amount = Math.Min(gift.Amount, rules.MaxAmounts[gift.Name]) }),
        ];

    private static SupportAnswer Write(
        SupportAgentRules rules,
        SupportQuestion question,
        SupportStaff staff,
        JsonObject texts,
        List<SupportGift> gifts,
        List<JsonObject> files,
        SupportBackupOffer? backup,
        SupportEarlierAnswer? earlier = null
    )
    {
        var name = VisibleText.In(question.Name) ? question.Name.Trim() : rules.DefaultName;
        string? In(string language) => texts.OptionalText(language);
        string Fill(string? text, string language) =>
            (text ?? "")
                .Replace("{name}", name, StringComparison.Ordinal)
                .Replace("{level}", question.Level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace(
                    "{when}",
                    earlier is null ? "" : rules.Earlier.Say(earlier.Shown, question.Asked, language),
                    StringComparison.Ordinal
                )
                .Replace(
                    "{there}",
                    earlier is null ? "" : rules.Earlier.Where(earlier.OnOtherDevice, language),
                    StringComparison.Ordinal
                );
        var body = Fill(
            In(staff.Language)
                ?? In(SupportStaff.English)
                ?? texts.Select(pair => pair.Value?.ToString()).FirstOrDefault(),
            staff.Language
        );
        // Written in another language than the player's: the desk's translation comes along.
        var translated =
            staff.Language != question.Language && (In(question.Language) ?? In(SupportStaff.English)) is { } theirs
                ? Fill(theirs, In(question.Language) is null ? SupportStaff.English : question.Language)
                : "";
        return new(staff, body, translated == body ? "" : translated, gifts, files, backup);
    }
}

/// <summary>What the desk knows of a message when it answers.</summary>
internal sealed record SupportQuestion(
    string MessageId,
    string Body,
    string Name,
    string Language,
    int Level,
    string DeviceTier,
    bool HasImage,
    bool MayGetGifts,
    IReadOnlyList<string> ActiveFeatures
)
{
    /// <summary>The texts that came with the message, such as whether the player ever paid in the store.</summary>
    public IReadOnlyDictionary<string, string> Facts { get; init; } = new Dictionary<string, string>();

    /// <summary>When the message came.</summary>
    public DateTimeOffset Asked { get; init; }
}

/// <summary>The first answer that a player had by a rule, which a second message on it is told about.</summary>
internal sealed record SupportEarlierAnswer(string Id, DateTimeOffset Shown, bool HadGifts)
{
    /// <summary>Whether it was written to another device of the player, whose conversation holds its gift.</summary>
    public bool OnOtherDevice { get; init; }
}

/// <summary>A backup that support can offer: its settings as the game reads them, and when it was received.</summary>
internal sealed record SupportBackupOffer(string Data, DateTimeOffset Received);

/// <summary>A written answer.</summary>
internal sealed record SupportAnswer(
    SupportStaff Staff,
    string Body,
    string BodyTranslated,
    IReadOnlyList<SupportGift> Gifts,
    IReadOnlyList<JsonObject> Files,
    SupportBackupOffer? Backup
)
{
    /// <summary>The rule that answered, when one did.</summary>
    public string? Rule { get; init; }

    /// <summary>The first answer by the same rule that this one refers to, when it is a repeat.</summary>
    public string? RepeatOf { get; init; }
}
