using System.Text.RegularExpressions;

namespace Orvelind.Tools.Driver;

/// <summary>
/// The facts of the game that an invented player's line in a team states, told from its words alone, and whether what
/// the storage holds of its speaker makes each true at the moment it was said. Its words are its own, not the talk
/// file's conditions, so that a line given no condition, or the wrong one, is caught all the same.
/// </summary>
public static class ChatterFacts
{
    /// <summary>How long after lives, boosters or a life sent a line may still speak of them.</summary>
    public static readonly TimeSpan Lately = TimeSpan.FromHours(3);

    /// <summary>A fact of the game that a line states; <see cref="Level"/> is the level it names, where it names one.</summary>
    public sealed record Claim(string Kind, int? Level = null);

    /// <summary>
    /// What the storage holds of a speaker: how far they had played at a moment, and the moments, as ticks, at which
    /// they got a life, sent one, asked for lives, got a help with boosters, and gave any help at all.
    /// </summary>
    public sealed record Speaker(
        Func<DateTimeOffset, int> ProgressAt,
        IReadOnlyList<long> LivesGot,
        IReadOnlyList<long> LivesSent,
        IReadOnlyList<long> LivesAsked,
        IReadOnlyList<long> BoostersGot,
        IReadOnlyList<long> HelpsGiven
    );

    private static readonly (string Kind, Regex Words)[] Kinds =
    [
        (
            "lives came",
            Words(
                @"\blives\s+(?:come|came|arrive|arrived|keep coming)\b|\bthanks? (?:you )?for the lives\b|\bgot (?:some |the |my |\d+ )?lives\b"
            )
        ),
        ("life sent", Words(@"\b(?:sent|gave|given)\b[^.!?]*\b(?:a life|lives)\b")),
        (
            "lives asked",
            Words(
                @"\bsend (?:me )?(?:some )?lives,? please\b|\bplease send (?:me )?lives\b|\b(?:down to|out of) (?:zero|lives)\b|\bneed (?:some )?lives\b"
            )
        ),
        ("boosters came", Words(@"\bboosters? (?:from the team|came|arrived)\b|\bhandful of boosters\b")),
        ("chest opened", Words(@"\bchests? (?:opened|open)\b|\bopened\b[^.!?]*\bchest\b")),
        (
            "level won lately",
            Words(
                @"\b(?:beat|cleared|finished|won)\s+(?:level\s+)?(?<n>\d+)\b|\blevel\s+(?<n>\d+)(?:\s+done\b|\s+was\b|\s+at last\b|\s+behind me\b)"
            )
        ),
        ("levels won today", Words(@"(?<n>\d+)\s+(?:levels|wins)\s+today\b")),
        (
            "level played",
            Words(
                @"\b(?:got through|I've done|for me on|the trick for)\s+(?:level\s+)?(?<n>\d+)\b|\blevel\s+(?<n>\d+)!\s+I remember\b"
            )
        ),
        (
            "level not reached",
            Words(
                @"\bnot at (?:level\s+)?(?<n>\d+) yet\b|\bhaven't reached (?:level\s+)?(?<n>\d+)\b|\bso (?<n>\d+) is new to me\b"
            )
        ),
        (
            "level next",
            Words(
                @"\b(?:on level|I'm on|I'm still on|on)\s+(?<n>\d+)(?=\s+now\b|\?|,\s+so\b|[.]|\s+since\b)|\b(?:level\s+)?(?<n>\d+)\s+next\b|\blevel\s+(?<n>\d+)(?=\s+is evil\b|\s+keeps beating\b)"
            )
        ),
        ("stuck", Words(@"\bstuck on (?:level\s+)?(?<n>\d+)\b|\blevel\s+(?<n>\d+)\s+(?:is evil|keeps beating me)\b")),
        (
            "gave to the one answered",
            Words(@"(?:^|[.!?)] )(?:You're welcome|Anytime|No problem|Happy to help), ", caseSensitive: true)
        ),
    ];

    /// <summary>Every fact that the line states, each with the level it names.</summary>
    public static List<Claim> Claims(string text)
    {
        List<Claim> claims = [];
        foreach (var (kind, words) in Kinds)
        foreach (Match match in words.Matches(text))
            claims.Add(new(kind, match.Groups["n"] is { Success: true } number ? int.Parse(number.Value, null) : null));
        return claims;
    }

    /// <summary>Why the storage does not make the claim true of the speaker at that moment; null when it does.</summary>
    public static string? Unbacked(Claim claim, Speaker speaker, DateTimeOffset at)
    {
        var now = at.UtcTicks;
        bool Within(IReadOnlyList<long> moments, TimeSpan span) =>
            moments.Any(moment => moment <= now && moment > (at - span).UtcTicks);
        var progress = speaker.ProgressAt(at);
        var before = speaker.ProgressAt(at - TimeSpan.FromDays(1));
        var level = claim.Level ?? 0;
        return claim.Kind switch
        {
            "lives came" => Within(speaker.LivesGot, Lately) ? null : "no life came to them in the three hours before",
            "life sent" => Within(speaker.LivesSent, Lately) ? null : "they sent no life in the three hours before",
            "lives asked" => Within(speaker.LivesAsked, TimeSpan.FromHours(1))
                ? null
                : "they asked for no lives in the hour before",
            "boosters came" => Within(speaker.BoostersGot, Lately)
                ? null
                : "no help with boosters came to them in the three hours before",
            "chest opened" => "the storage keeps no chest that anybody opened",
            "level won lately" => before < level && level <= progress
                ? null
                : $"they had won {progress} levels, {before} a day before",
            "levels won today" => progress - before >= level ? null : $"they won {progress - before} in the day before",
            "level played" => progress >= level ? null : $"they had won {progress} levels",
            "level not reached" => progress < level ? null : $"they had won {progress} levels",
            "level next" => progress + 1 == level ? null : $"they had won {progress} levels",
            "stuck" => progress == before && progress + 1 == level
                ? null
                : $"they had won {progress} levels, {before} a day before",
            "gave to the one answered" => Within(speaker.HelpsGiven, TimeSpan.FromDays(1))
                ? null
                : "they gave nobody anything in the day before",
            _ => $"no fact is known as '{claim.Kind}'",
        };
    }

    // Matched as a player would read them: any case but for the words of one who gave, whose capital starts an answer.
    private static Regex Words(string pattern, bool caseSensitive = false) =>
        new(
            pattern,
            RegexOptions.CultureInvariant
                | RegexOptions.Compiled
                | (caseSensitive ? RegexOptions.None : RegexOptions.IgnoreCase)
        );
}
