using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelind.Service;

/// <summary>
/// What invented teammates say: answers to a real player's lines that fit what the line says, chatter that is true of
/// whoever says it, and a joiner's hello to the owner of a real player's team.
/// </summary>
internal sealed partial class TeamNeighbours
{
    /// <summary>An answer that comes this long after its line says first why it is late.</summary>
    private static readonly TimeSpan Late = TimeSpan.FromMinutes(10);

    /// <summary>How far ahead a line waits for a teammate to come online; later than that it goes unanswered.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(1);

    /// <summary>
    /// Answers a real player's line by what it says: one or two teammates online answer within minutes, each after
    /// reading the line and typing the answer, while still online; with nobody online to answer, the first teammate
    /// to come online answers it then.
    /// </summary>
    public void AnswerLine(string teamId, string senderId, string text, string lineId, DateTimeOffset at)
    {
        var invented = store.InventedMembers(teamId).Where(member => member != senderId).ToList();
        if (invented.Count == 0)
            return;
        // Seeded by what was said where and when rather than by the line's id, which is drawn and may be drawn again
        // when the storage runs the request a second time.
        var random = SeededRandom.For(
            Area,
            teamId,
            at.UtcTicks.ToString(CultureInfo.InvariantCulture),
            text,
            "replies"
        );
        var line = Read(text);
        var (least, most) = population.Span("repliesToALine", count => TimeSpan.FromTicks((long)count), 1, 2);
        var count = Math.Max(1, random.Next((int)least.Ticks, (int)most.Ticks + 1));
        var (soonest, latest) = population.Span("replySeconds", TimeSpan.FromSeconds, 15, 120);
        var name = store.People.Name(senderId);
        // The level the player is at, as their profile has it: the one a plea for help most likely means.
        var current = store.People.Progress(senderId) + 1;
        // Those who gave the player something lately answer thanks first, and only they say they were glad to.
        var givers = GaveTo(teamId, senderId, at);
        // One who welcomed the player a moment ago, or is about to, has said hello already: others answer first, and
        // they answer without another hello.
        var welcomers = Welcomers(teamId, senderId, name, at);
        // Two teammates answering one line say different things, while the lines last; and nobody answers with what
        // the team has read lately while there is another way to say it, else with the way said longest ago: two days
        // after one teammate's "This team is the best, isn't it Vessa?" another thanked the player in the same words.
        var said = new List<string>();
        var lately = store.RecentTexts(teamId, "message", LatelyRead);
        var answers = new List<(string Member, DateTimeOffset At, string Text)>();
        // What a teammate says of how far they are is what they have won when they say it, hours after the line for
        // one who comes online the next day.
        string? Said(string member, bool late, DateTimeOffset saying)
        {
            if (
                Answer(line, member, saying, givers.Contains(member), name, current, random, said, lately)
                is not { } answer
            )
                return null;
            if (late && population.LateOpeners.Count > 0)
                return Fill(random.Pick(population.LateOpeners), name) + " " + answer;
            if (
                line.Greets
                && line.Group?.Kind != "greeting"
                && !welcomers.Contains(member)
                && population.GreetingOpeners.Count > 0
                && !answer.Contains(name, StringComparison.Ordinal)
            )
                return Fill(random.Pick(population.GreetingOpeners), name) + " " + answer;
            return answer;
        }
        // Nobody answers faster than they could read the line and type the answer, from when they saw it.
        DateTimeOffset Typed(DateTimeOffset seen, DateTimeOffset when, string answer)
        {
            var typed = seen + Neighbourhood.Scaled(TypingTime(text, answer));
            return typed > when ? typed : when;
        }
        // Those online now who are still online when their answer is typed, in a seeded order.
        foreach (
            var member in invented
                .OrderBy(_ => random.NextBits())
                .OrderBy(member =>
                    givers.Contains(member) ? 0
                    : welcomers.Contains(member) ? 2
                    : 1
                )
        )
        {
            if (answers.Count == count)
                break;
            var wait = Neighbourhood.Scaled(random.Between(soonest, latest));
            if (!store.People.IsOnline(member, at) || Said(member, late: false, at + wait) is not { } answer)
                continue;
            var when = Typed(at, at + wait, answer);
            // A second answer, which may answer the first, comes after it, once the first is read and this typed.
            if (answers.Count > 0 && when <= answers[^1].At)
                when = answers[^1].At + Neighbourhood.Scaled(TypingTime(answers[^1].Text, answer));
            if (!store.People.IsOnline(member, when))
                continue;
            said.Add(answer);
            answers.Add((member, when, answer));
        }
        // One who would be gone before their answer is typed leaves the line to the next to come online.
        var comers = invented.ToList();
        while (answers.Count == 0 && FirstToSay(comers, at, soonest, latest, random) is { } comer)
        {
            var answer = Said(comer.Member, late: comer.From - at >= Late, comer.At);
            var when = answer is null ? default : Typed(comer.From, comer.At, answer);
            if (answer is not null && store.People.IsOnline(comer.Member, when))
                answers.Add((comer.Member, when, answer));
            else
                comers.Remove(comer.Member);
        }
        foreach (var (member, when, answer) in answers)
            Neighbourhood.Schedule(
                Area,
                teamId,
                new("reply", when, $"{teamId}:{lineId}:{member}", new() { ["member"] = member, ["text"] = answer })
            );
    }

    /// <summary>How long after a welcome the one who said it greets the newcomer no more.</summary>
    private static readonly TimeSpan WelcomeHolds = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The teammates who welcomed somebody in the last half hour, or whose welcome to them waits to be said.
    /// </summary>
    private HashSet<string> Welcomers(string teamId, string profileId, string name, DateTimeOffset at)
    {
        var welcomes = population.Welcomes.Select(welcome => Fill(welcome, name)).ToHashSet(StringComparer.Ordinal);
        var seed = $"{teamId}:{profileId}:";
        return
        [
            .. store
                .MessagesSince(teamId, at - WelcomeHolds)
                .Where(line => line.Sender is not null && welcomes.Contains(line.Text))
                .Select(line => line.Sender!),
            .. Neighbourhood
                .Pending(Area, teamId, "welcome")
                .Where(welcome => welcome.Seed.StartsWith(seed, StringComparison.Ordinal))
                .Select(welcome => welcome.Data?.OptionalText("member"))
                .OfType<string>(),
        ];
    }

    /// <summary>
    /// Who gave the player something in the last day that is still open: a life, a help with boosters, a try at a
    /// level.
    /// </summary>
    private HashSet<string> GaveTo(string teamId, string profileId, DateTimeOffset at)
    {
        var since = (at - TimeSpan.FromDays(1)).UtcTicks;
        return
        [
            .. helps
                .OpenLivesRequests(teamId, at)
                .Where(request => request.ProfileId == profileId)
                .SelectMany(request => request.Gifts)
                .Concat(
                    helps
                        .OpenTierRequests(teamId)
                        .Where(request => request.ProfileId == profileId)
                        .SelectMany(request => request.Helps)
                )
                .Where(gift => gift.Sent > since)
                .Select(gift => gift.SenderId),
            .. helps
                .OpenLevelRequests(teamId)
                .Where(request => request.ProfileId == profileId)
                .SelectMany(request => request.Helpers)
                .Where(attempt => attempt.At > since)
                .Select(attempt => attempt.ProfileId),
        ];
    }

    /// <summary>Reading a line at about 15 characters a second and typing one at about 4, with a moment to think.</summary>
    public TimeSpan TypingTime(string read, string typed) =>
        TimeSpan.FromSeconds(
            Math.Clamp(population.Number("thinkSeconds", 3), 0, 600)
                + read.Length / Rate("readPerSecond", 15)
                + typed.Length / Rate("typePerSecond", 4)
        );

    /// <summary>Letters a second from the pace; one that is not above nothing, which nobody reads or types at, is
    /// taken as the usual.</summary>
    private double Rate(string key, double usual) =>
        population.Number(key, usual) is var rate && rate > 0 && double.IsFinite(rate) ? rate : usual;

    /// <summary>What a line says, as teammates read it: its kind, the level it names and the goals it names.</summary>
    internal sealed record Line(ReplyGroup? Group, int? Level, List<GoalTips> Goals, bool Greets);

    internal Line Read(string text)
    {
        var lower = text.ToLowerInvariant();
        var words = Words().Matches(lower).Select(match => match.Value).ToHashSet(StringComparer.Ordinal);
        var goals = population.Goals.Where(goal => goal.Words.Any(words.Contains)).ToList();
        int? level = LevelNumber(lower);
        bool Holds(ReplyGroup group) => group.Keywords.Any(words.Contains);
        bool Spared(ReplyGroup group) =>
            !group.Unless.Any(word => word.All(char.IsLetterOrDigit) ? words.Contains(word) : lower.Contains(word));
        var chosen = population.Replies.FirstOrDefault(group =>
            Spared(group)
            && group.Kind switch
            {
                "level" => level is not null,
                "goals" => goals.Count > 0,
                _ => Holds(group),
            }
        );
        var greets = population.Replies.Any(group => group.Kind == "greeting" && Holds(group));
        return new(chosen, level, goals, greets);
    }

    /// <summary>A level's number as a player writes it: "level 17", "lvl17", "level #17", "17th level".</summary>
    private static int? LevelNumber(string lower)
    {
        var match = LevelWords().Match(lower);
        var digits = match.Success
            ? match.Groups["a"].Success
                ? match.Groups["a"].Value
                : match.Groups["b"].Value
            : "";
        return
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number is >= 1 and <= TeamChecks.LastLevel + 1
            ? number
            : null;
    }

    [GeneratedRegex(@"[\p{L}\p{N}']+")]
    private static partial Regex Words();

    [GeneratedRegex(
        @"\b(?:level|lvl|lv|lev|niveau|nivel|stufe)\s*(?:no\.?\s*|number\s*|#\s*)?(?<a>\d{1,3})\b|\b(?<b>\d{1,3})(?:st|nd|rd|th)?\s+level\b"
    )]
    private static partial Regex LevelWords();

    /// <summary>
    /// One teammate's answer to a line, by its kind; a level's is told by how far that teammate has played. Only what
    /// the service holds goes into it: the goals that the line or the level names, the teammate's progress and the
    /// player's. Null when the teammate has nothing to add to what the teammates before them said.
    /// </summary>
    /// <param name="saying">When the teammate says it, whose progress then the answer tells.</param>
    /// <param name="gave">Whether the teammate gave the player something lately, which only those who did may say.</param>
    private string? Answer(
        Line line,
        string member,
        DateTimeOffset saying,
        bool gave,
        string name,
        int current,
        SeededRandom random,
        List<string> said,
        IReadOnlyList<string> lately
    )
    {
        bool Unsaid(string text) => !said.Any(each => each.Contains(Fill(text, name), StringComparison.Ordinal));
        // How many of the team's newest lines ago it was said, newest first; the count of them when it was not.
        int Ago(string text) =>
            lately
                .Select((each, index) => (each, index))
                .FirstOrDefault(
                    read => read.each.Contains(Fill(text, name), StringComparison.Ordinal),
                    (each: "", index: lately.Count)
                )
                .index;
        string Fresh(IReadOnlyList<string> lines)
        {
            var unsaid = lines.Where(Unsaid).ToList() is { Count: > 0 } fresh ? fresh : [.. lines];
            var unread = unsaid.Where(text => Ago(text) == lately.Count).ToList();
            return unread.Count > 0 ? random.Pick(unread) : unsaid.MaxBy(Ago)!;
        }
        var group = line.Group;
        // A giver says what only a giver would, where there is such a thing to say.
        var lines = gave && group is { Gave.Count: > 0 } ? group.Gave : group?.Lines ?? [];
        if (group is null || (lines.Count == 0 && group.Kind is not ("level" or "goals")))
            return Fill(Fresh(population.Fallback.Count > 0 ? population.Fallback : [":)"]), name);
        switch (group.Kind)
        {
            case "level":
                var level = line.Level!.Value;
                var mine = store.People.Progress(member, saying);
                // Progress counts the levels won, so a teammate is past the level when it is at least its number.
                var past = mine >= level;
                // One past the level tips its goals, those that the line names or else the level's own; one who is
                // not knows only the pieces that the levels they won had, tips those of the line's goals alone, and
                // says that they have not met the others.
                var known = past ? line.Goals : Known(line.Goals, mine);
                var unmet = Unmet(line.Goals, known);
                var goals =
                    known.Count > 0 ? known
                    : past ? population.GoalsOfLevel(level)
                    : [];
                var rest = goals.Count > 0 ? Tips(goals, random, said) : null;
                if (rest is null)
                {
                    // Every tip was said by those before: one who played it agrees, briefly; anybody else, or one
                    // with no words for agreeing, leaves it to them.
                    if (goals.Count > 0)
                        return past && group.Agree.Count > 0
                            ? Fill(FillLevel(Fresh(group.Agree), level, mine + 1), name).Trim()
                            : null;
                    // With no goals to tip, the first to answer asks what it wants, or, when the line named them,
                    // says they are new to them; the next leaves it at that.
                    if (said.Count > 0)
                        return null;
                    rest =
                        unmet.Count > 0 ? Unmet(group, unmet, Fresh)
                        : group.Lines.Count > 0 ? Fresh(group.Lines)
                        : "";
                }
                else if (unmet.Count > 0)
                    rest += " " + Unmet(group, unmet, Fresh);
                var opening = past ? group.Played : group.NotYet;
                var start = opening.Count > 0 ? FillLevel(Fresh(opening), level, mine + 1) + " " : "";
                return Fill(FillLevel(start + rest, level, mine + 1), name).Trim();
            case "goals":
                // Only goals met in levels won are tipped; of the others the first to answer says they are new to
                // them. Nothing new to say leaves the line to those who said it.
                var met =
                    population.LevelGoals.Count > 0
                        ? Known(line.Goals, store.People.Progress(member, saying))
                        : line.Goals;
                var strange = Unmet(line.Goals, met);
                var tips = met.Count > 0 ? Tips(met, random, said) : null;
                if (tips is null)
                    return
                        strange.Count > 0 && said.Count == 0 && Unmet(group, strange, Fresh) is { Length: > 0 } unknown
                        ? Fill(unknown, name)
                        : null;
                return Fill(strange.Count > 0 ? (tips + " " + Unmet(group, strange, Fresh)).Trim() : tips, name);
            default:
                return Fill(Fresh(lines), name)
                    .Replace("{current}", current.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The goals among these that a teammate who has won this many levels has met: of a piece that one of those
    /// levels asked for, or of no piece of the levels at all.
    /// </summary>
    private List<GoalTips> Known(List<GoalTips> goals, int won)
    {
        if (goals.Count == 0)
            return goals;
        var met = new HashSet<GoalTips>();
        for (var level = 1; level <= won && met.Count < goals.Count; level++)
            met.UnionWith(population.GoalsOfLevel(level).Where(goals.Contains));
        return [.. goals.Where(goal => goal.Pieces.Count == 0 || met.Contains(goal))];
    }

    /// <summary>
    /// The goals named that a teammate has not met: none while the service knows no level's goals, as then it cannot
    /// tell, and a teammate who says they never met them might have met them on every level.
    /// </summary>
    private List<GoalTips> Unmet(List<GoalTips> named, List<GoalTips> met) =>
        population.LevelGoals.Count > 0 ? [.. named.Except(met)] : [];

    /// <summary>
    /// What a teammate says of goals that they have not met, by the goals' names ("jam jars and hedges"); nothing when
    /// the talk file gives no such words.
    /// </summary>
    private static string Unmet(ReplyGroup group, List<GoalTips> goals, Func<IReadOnlyList<string>, string> fresh)
    {
        if (group.Unmet.Count == 0)
            return "";
        var names = goals.Select(goal => goal.Named).Distinct().ToList();
        var named = names.Count == 1 ? names[0] : string.Join(", ", names[..^1]) + " and " + names[^1];
        return fresh(group.Unmet).Replace("{goals}", named, StringComparison.Ordinal);
    }

    /// <summary>
    /// A tip for each of the first two goals named that the ones who answered before did not tip; null when they
    /// tipped every one.
    /// </summary>
    private static string? Tips(List<GoalTips> goals, SeededRandom random, List<string> said)
    {
        var unsaid = goals
            .Where(goal => !goal.Tips.Any(tip => said.Any(earlier => earlier.Contains(tip, StringComparison.Ordinal))))
            .Take(2)
            .ToList();
        return unsaid.Count > 0 ? string.Join(" ", unsaid.Select(goal => random.Pick(goal.Tips))) : null;
    }

    private static string FillLevel(string text, int level, int mine) =>
        text.Replace("{level}", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{mine}", mine.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// The teammate who first says something from a time on, a seeded wait after they are online (at once if online
    /// then), within a day; ties seeded. <c>From</c> is when they came online for it.
    /// </summary>
    private (string Member, DateTimeOffset From, DateTimeOffset At)? FirstToSay(
        List<string> members,
        DateTimeOffset at,
        TimeSpan soonest,
        TimeSpan latest,
        SeededRandom random
    )
    {
        var first = members
            .Select(member =>
            {
                var wait = Neighbourhood.Scaled(random.Between(soonest, latest));
                return (Member: member, Said: Saying(member, at, wait), Wait: wait, Order: random.NextBits());
            })
            .Where(next => next.Said is { } said && said - at < LongestWait)
            .OrderBy(next => next.Said)
            .ThenBy(next => next.Order)
            .FirstOrDefault();
        return first.Said is { } when ? (first.Member, when - first.Wait, when) : null;
    }

    /// <summary>
    /// When an invented player online from a time on says or does something that takes them a while: that while after
    /// they are online, at once if they are, provided they still are then; otherwise that while after they next come
    /// online. A while longer than their day's time online is cut to it, as what they do, they do while playing.
    /// Null for anybody else.
    /// </summary>
    internal DateTimeOffset? Saying(string profileId, DateTimeOffset at, TimeSpan after)
    {
        if (NextOnline(profileId, at) is not { } on)
            return null;
        var most = store.People.Neighbour(profileId)!.OnlineFor - TimeSpan.FromSeconds(1);
        if (after > most)
            after = most > TimeSpan.Zero ? most : TimeSpan.Zero;
        var said = on + after;
        if (store.People.IsOnline(profileId, said))
            return said;
        return NextOnline(profileId, said) is { } next ? next + after : null;
    }

    /// <summary>When an invented player is next online from a time on: then, if they are online; null for anybody else.</summary>
    internal DateTimeOffset? NextOnline(string profileId, DateTimeOffset at)
    {
        if (!Neighbourhood.Enabled || store.People.Neighbour(profileId) is not { } neighbour)
            return null;
        if (neighbour.IsOnline(at))
            return at;
        var day = new DateTimeOffset(at.UtcDateTime.Date, TimeSpan.Zero);
        var start = day + neighbour.OnlineFrom;
        return start > at ? start : start + TimeSpan.FromDays(1);
    }

    /// <summary>The team's newest lines, which an answer does not repeat while it can say something else.</summary>
    private const int LatelyRead = 40;

    /// <summary>How long a line of chatter keeps from being said again in its team, while another would be true.</summary>
    private static readonly TimeSpan RepeatsAfter = TimeSpan.FromDays(1);

    /// <summary>How long a teammate's own line, that nobody has answered, keeps them from saying another.</summary>
    private static readonly TimeSpan UnansweredFor = TimeSpan.FromHours(6);

    /// <summary>How long after lives or boosters came a teammate may still say so.</summary>
    private static readonly TimeSpan Lately = TimeSpan.FromHours(3);

    /// <summary>How soon after asking the first life came, for a teammate to say that lives come fast.</summary>
    private static readonly TimeSpan QuickLives = TimeSpan.FromMinutes(15);

    /// <summary>The start of a condition that names a goal of the talk file, which the speaker must have met.</summary>
    private const string MetPrefix = "met:";

    private void Talk(string teamId, Happening happening)
    {
        var member = happening.Data?.OptionalText("member") ?? "";
        if (
            store.TeamOf(member) != teamId
            || store.People.Neighbour(member) is not { } neighbour
            || !neighbour.IsOnline(happening.At)
        )
            return;
        // Nobody talks on into a chat where nobody has answered their last line: one teammate awake at night posted a
        // line an hour to nobody, five in a row, as no person does.
        if (
            store.MessagesSince(teamId, happening.At - UnansweredFor) is { Count: > 0 } lately
            && lately[^1].Sender == member
        )
            return;
        // Only what is true of the one who says it; and nobody says again what the team read a moment ago, though
        // with a level of their own in it: three teammates each telling "Level N done" within the hour read as one
        // voice.
        // A team says some sixty lines a day, so the lines of the last day count as read, not only the newest half of
        // the chatter's count: otherwise each line of small talk comes back three times a day, and a player who looks
        // in each morning reads the same few lines every day.
        var recent = store.RecentTexts(teamId, "message", population.Chatter.Count / 2);
        var sinceYesterday = store.MessagesSince(teamId, happening.At - RepeatsAfter);
        if (sinceYesterday.Count > recent.Count)
            recent = [.. Enumerable.Reverse(sinceYesterday).Select(message => message.Text)];
        List<(string Text, int Ago)> true_ = [];
        foreach (var each in population.Chatter)
            if (Said(each, teamId, member, neighbour, happening.At) is { } text)
                true_.Add((text, each.NewestIn(recent)));
        if (true_.Count == 0)
            return;
        // With every true line said a moment ago, the one said longest ago.
        var fresh = true_.Where(said => said.Ago < 0).Select(said => said.Text).ToList();
        var line = fresh.Count > 0 ? happening.Random("line").Pick(fresh) : true_.MaxBy(said => said.Ago).Text;
        store.Post(teamId, happening.At, "message", line, member, id: StableId(happening));
    }

    /// <summary>A line of chatter as this teammate would say it now, or null when it would not be true of them.</summary>
    private string? Said(ChatterLine line, string teamId, string member, Neighbour neighbour, DateTimeOffset at)
    {
        var today = Neighbourhood.ProgressOf(neighbour, at);
        var yesterday = Neighbourhood.ProgressOf(neighbour, at - TimeSpan.FromDays(1));
        var online = TimeSpan.FromTicks(
            (at.UtcDateTime.TimeOfDay - neighbour.OnlineFrom + TimeSpan.FromDays(1)).Ticks % TimeSpan.TicksPerDay
        );
        var soon = TimeSpan.FromMinutes(30);
        // What the storage holds of the team's help up to the moment of the line: a look that catches up on the
        // hours before it may already find what a real player gave later, which the line must not claim.
        var now = at.UtcTicks;
        var lately = (at - Lately).UtcTicks;
        var lives = line.When.Any(when => when is "asking-lives" or "got-lives" or "quick-lives" or "gave-lives")
            ? helps
                .OpenLivesRequests(teamId, at)
                .Where(request => request.Created <= now)
                .Select(request => request with { Gifts = [.. request.Gifts.Where(gift => gift.Sent <= now)] })
                .ToList()
            : [];
        var boosters = line.When.Contains("got-boosters")
            ? helps.TierRequestsSince(member, teamId, (at - TimeSpan.FromDays(1)).UtcTicks)
            : [];
        // The hour and the day where the teammate lives: one whose zone nobody knows names neither.
        var local = neighbour.LocalTime(at);
        var weekend = local?.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
        bool Holds(string when) =>
            when switch
            {
                "" or "online" => true,
                "just-online" => online < soon
                    && neighbour.OnlineFor > soon
                    && neighbour.OnlineFor < TimeSpan.FromDays(1),
                "going-offline" => neighbour.OnlineFor - online < soon
                    && neighbour.OnlineFor > soon
                    && neighbour.OnlineFor < TimeSpan.FromDays(1),
                "weekend" => local is not null && weekend,
                "weekday" => local is not null && !weekend,
                // Somebody else joined in the last day, after the speaker did: one just come is not the one to
                // welcome those who were there before them, as the owner who made the team a moment ago.
                "newcomer" => store.Members(teamId) is var members
                    && members.Find(other => other.ProfileId == member)?.Joined is { } own
                    && members.Any(other =>
                        other.ProfileId != member
                        && other.Joined > (at - TimeSpan.FromDays(1)).UtcTicks
                        && other.Joined > own
                        && other.Joined <= at.UtcTicks
                    ),
                "won-today" => today > yesterday,
                "won-several-today" => today - yesterday >= 2,
                // No level won in the last day: whatever they are on holds them up.
                "stuck" => today == yesterday,
                "asking-lives" => lives.Any(request =>
                    request.ProfileId == member
                    && !request.IsFull
                    && request.Created > (at - TimeSpan.FromHours(1)).UtcTicks
                ),
                "got-lives" => lives.Any(request =>
                    request.ProfileId == member && request.Gifts.Any(gift => gift.Sent > lately)
                ),
                // A request of theirs whose first life came within minutes, lately.
                "quick-lives" => lives.Any(request =>
                    request.ProfileId == member
                    && request.Gifts is [var first, ..]
                    && first.Sent > lately
                    && first.Sent - request.Created <= QuickLives.Ticks
                ),
                // Teammates' helps on a request of theirs for boosters came lately, as many as its first tier asks.
                "got-boosters" => boosters.Any(request =>
                    request.Helps.Count(help => help.Sent <= now) is var helped
                    && helped > 0
                    && helped >= request.FirstTierHelps
                    && request.Helps.Any(help => help.Sent > lately && help.Sent <= now)
                ),
                // Every open request of the others has this teammate's life, and one was given in the last hours.
                "gave-lives" => lives.Any(request =>
                    request.Gifts.Any(gift =>
                        gift.SenderId == member && gift.Sent > (at - TimeSpan.FromHours(2)).UtcTicks
                    )
                )
                    && lives
                        .Where(request => request.ProfileId != member && !request.IsFull)
                        .All(request => request.Gifts.Any(gift => gift.SenderId == member)),
                // A time of day of the talk file's, by the teammate's own clock; a name it does not know never holds.
                _ => local is { } time
                    && population.Times.TryGetValue(when, out var hours)
                    && hours.Contains(time.TimeOfDay),
            };
        // A line about a piece of the levels ("met:snails") is said only by one who has won a level that had it.
        bool Met(string named) =>
            population.Goals.FirstOrDefault(goal => goal.Named == named) is { Pieces.Count: > 0 } goal
            && Known([goal], today).Count > 0;
        var holds = line.When.All(when =>
            when.StartsWith(MetPrefix, StringComparison.Ordinal) ? Met(when[MetPrefix.Length..]) : Holds(when)
        );
        // Nobody names a level past the last as theirs: those who have played them all wait for new ones.
        const int Last = TeamChecks.LastLevel + 1;
        if (
            !holds
            || (today + 1 > Last && line.Text.Contains("{next}", StringComparison.Ordinal))
            || (today > Last && line.Text.Contains("{level}", StringComparison.Ordinal))
        )
            return null;
        return line
            .Text.Replace("{level}", today.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{next}", (today + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{count}", (today - yesterday).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// Somebody who has just joined a real player's team says hello to its owner, by name, after typing it, while
    /// playing: at once if they are, or when they next come online.
    /// </summary>
    private void GreetOwner(Team team, string joinerId, DateTimeOffset at)
    {
        if (store.People.IsInvented(team.Owner) || population.JoinerGreetings.Count == 0)
            return;
        var random = SeededRandom.For(
            Area,
            team.Id,
            joinerId,
            at.UtcTicks.ToString(CultureInfo.InvariantCulture),
            "greet"
        );
        var text = Fill(random.Pick(population.JoinerGreetings), store.People.Name(team.Owner));
        var (soonest, latest) = population.Span("welcomeSeconds", TimeSpan.FromSeconds, 10, 60);
        var wait = random.Between(soonest, latest);
        var typed = TypingTime("", text);
        if (Saying(joinerId, at, Neighbourhood.Scaled(wait > typed ? wait : typed)) is not { } when)
            return;
        Neighbourhood.Schedule(
            Area,
            team.Id,
            new("greet", when, $"{team.Id}:{joinerId}:{at.UtcTicks}", new() { ["member"] = joinerId, ["text"] = text })
        );
    }
}
