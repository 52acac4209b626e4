namespace Orvelind.Service;

/// <summary>
/// The invented players and what they do. Nothing runs in the background: each request that looks at a scope of an
/// area (a team, a tournament bucket) has that scope's rules carried out up to the service's clock, at most a day back,
/// inside its own transaction. Every choice is drawn from a generator seeded with stable ids, so a restart, or the
/// same span looked at in two pieces, gives the same world.
/// </summary>
public sealed class Neighbourhood
{
    /// <summary>How far back a look works out what it missed; older happenings are left out.</summary>
    public static readonly TimeSpan Backlog = TimeSpan.FromDays(1);

    /// <summary>A bound on one look's work, in case rules keep making each other due.</summary>
    private const int MostHappenings = 5000;

    private static readonly Comparer<Happening> Order = Comparer<Happening>.Create(
        (a, b) =>
            a.At.CompareTo(b.At) is not 0 and var byTime ? byTime
            : string.CompareOrdinal(a.Kind, b.Kind) is not 0 and var byKind ? byKind
            : string.CompareOrdinal(a.Seed, b.Seed)
    );

    private int scheduledSince;

    /// <summary>How many looks are running, one inside another.</summary>
    private int depth;

    private readonly Database database;
    private readonly ServedFiles served;
    private readonly NeighbourhoodSettings? fixedSettings;
    private readonly Lazy<Population> population;

    public Neighbourhood(
        Database database,
        ServedFiles served,
        TimeProvider clock,
        string homeCountry,
        NeighbourhoodSettings? settings = null
    )
    {
        (this.database, this.served, Clock, fixedSettings) = (database, served, clock, settings);
        population = new(() => Population.Read(served, homeCountry));
        database.Migrate(
            "neighbourhood",
            [
                new(
                    1,
                    """
                    CREATE TABLE neighbours (
                      id TEXT PRIMARY KEY, invented INTEGER NOT NULL DEFAULT 1 CHECK (invented = 1), name TEXT NOT NULL);
                    CREATE TABLE neighbourhood_world (key TEXT PRIMARY KEY, value TEXT NOT NULL);
                    CREATE TABLE neighbourhood_looks (
                      area TEXT NOT NULL, scope TEXT NOT NULL, until INTEGER NOT NULL, PRIMARY KEY (area, scope));
                    CREATE TABLE neighbourhood_due (
                      id INTEGER PRIMARY KEY, area TEXT NOT NULL, scope TEXT NOT NULL, kind TEXT NOT NULL,
                      at INTEGER NOT NULL, seed TEXT NOT NULL, data TEXT);
                    CREATE INDEX neighbourhood_due_by_scope ON neighbourhood_due (area, scope, at)
                    """
                ),
                new(
                    2,
                    """
                    ALTER TABLE neighbourhood_looks ADD COLUMN quiet_until INTEGER;
                    ALTER TABLE neighbourhood_looks ADD COLUMN quiet_key TEXT
                    """
                ),
            ]
        );
        database.Execute(
            "INSERT INTO neighbourhood_world VALUES ('firstDay', ?1) ON CONFLICT (key) DO NOTHING",
            clock.GetUtcNow().UtcDateTime.Date.ToString("O")
        );
        FirstDay = new(DateTime.Parse(Stored("firstDay")!, null, System.Globalization.DateTimeStyles.RoundtripKind));
    }

    public TimeProvider Clock { get; }

    public DateTimeOffset Now => Clock.GetUtcNow();

    /// <summary>The day the service first ran, from which the neighbours' progress grows.</summary>
    public DateTimeOffset FirstDay { get; }

    public NeighbourhoodSettings Settings => fixedSettings ?? NeighbourhoodSettings.Read(served);

    public bool Enabled => Settings.Enabled;

    /// <summary>Everybody invented, whether or not they take part now.</summary>
    public Population Population
    {
        get
        {
            if (!population.IsValueCreated)
                MarkInvented(population.Value);
            return population.Value;
        }
    }

    public int ProgressOf(Neighbour neighbour, DateTimeOffset at) =>
        neighbour.ProgressOn((int)Math.Floor((at - FirstDay).TotalDays));

    /// <summary>A wait of the rules, shortened by the pace.</summary>
    public TimeSpan Scaled(TimeSpan wait) => wait / Settings.Pace;

    /// <summary>
    /// Works out what happened in one scope since the last look and carries it out, then what that made due, and so
    /// on. Call it inside the request's transaction, before reading what the scope holds.
    /// </summary>
    /// <param name="upTo">How far to bring the scope, when not to now: a rule of one scope that changes another at a
    /// moment first has that scope's own happenings carried out up to then. A look of that kind may run inside another.</param>
    public void Look(INeighbourhoodRules rules, string scope, DateTimeOffset? upTo = null)
    {
        if (!Enabled)
            return;
        // The outer look's count of what its rules scheduled, as this look counts its own; given back at the end.
        var outer = scheduledSince;
        depth++;
        try
        {
            var now = upTo is { } bound && bound < Now ? bound : Now;
            var keeping = rules.Quiet(scope);
            var marks = database.All(
                row => new Mark(
                    new DateTimeOffset(row.GetInt64(0), default),
                    row.IsDBNull(1) ? null : new DateTimeOffset(row.GetInt64(1), default),
                    row.IsDBNull(2) ? null : row.GetString(2)
                ),
                "SELECT until, quiet_until, quiet_key FROM neighbourhood_looks WHERE area = ?1 AND scope = ?2",
                rules.Area,
                scope
            );
            var mark = marks.Count > 0 ? marks[0] : null;
            var from = mark is null ? now - Backlog : Later(mark.Until, now - Backlog);
            var look = new Look(this, rules.Area, scope, from, now);
            // A scope whose rhythms were worked out beyond its mark, placing nothing before a moment still to come,
            // need not have them worked out again to find that they place nothing now: as the span from the mark is
            // the same however it is cut, so is what lies in it.
            var quiet =
                keeping is { } kept
                && mark is { QuietUntil: { } quietUntil }
                && mark.QuietKey == kept.Key
                && now < quietUntil;
            // One queue in time order, so that a reply made due by a line comes before the next line after it.
            var queue = new PriorityQueue<Happening, Happening>(Order);
            if (from < now && !quiet)
                foreach (var happening in rules.Scheduled(look).Where(h => look.Contains(h.At)))
                    queue.Enqueue(happening, happening);
            var round = 0;
            for (; ; round++)
            {
                if (round == 0 || scheduledSince > 0)
                {
                    scheduledSince = 0;
                    foreach (var happening in TakeDue(rules.Area, scope, now))
                        queue.Enqueue(happening, happening);
                }
                if (queue.Count == 0 || round == MostHappenings)
                    break;
                rules.Apply(look, queue.Dequeue());
            }
            // A look that found nothing to do leaves the mark as it was, and its request may stay a reader: the next
            // look works out the same empty span again, as the rules place the same happenings however it is cut.
            // One whose rhythms may be kept, but were not, keeps them now, once, so that the looks after it need not
            // work them out again until they place something: its mark is the start of the span it found empty.
            var settling = round == 0 && keeping is not null && !quiet && from < now;
            if (round == 0 && !settling)
                return;
            var brought = settling ? from : Later(from, now);
            var next = keeping is { } ahead
                ? NextScheduled(rules, scope, Later(from, now), ahead.Horizon)
                : (DateTimeOffset?)null;
            database.Execute(
                """
                INSERT INTO neighbourhood_looks (area, scope, until, quiet_until, quiet_key) VALUES (?1, ?2, ?3, ?4, ?5)
                ON CONFLICT (area, scope) DO UPDATE SET until = ?3, quiet_until = ?4, quiet_key = ?5
                """,
                rules.Area,
                scope,
                brought.UtcTicks,
                next?.UtcTicks,
                next is null ? null : keeping?.Key
            );
        }
        finally
        {
            // An outer look takes its due once more, as this one took and counted only its own.
            scheduledSince = --depth > 0 ? outer + 1 : 0;
        }
    }

    /// <summary>Marks a scope as seen up to now, so that its first look does not work out the day before it began.</summary>
    public void Begin(INeighbourhoodRules rules, string scope) =>
        database.Execute(
            """
            INSERT INTO neighbourhood_looks (area, scope, until) VALUES (?1, ?2, ?3)
            ON CONFLICT (area, scope) DO UPDATE SET until = ?3, quiet_until = NULL, quiet_key = NULL
            """,
            rules.Area,
            scope,
            Now.UtcTicks
        );

    /// <summary>
    /// Forgets what a scope's rhythms were found to place ahead, as what they are worked out from has changed: its
    /// next look works them out again. Call it inside the transaction of the change.
    /// </summary>
    public void Unsettle(string area, string scope) =>
        database.Execute(
            "UPDATE neighbourhood_looks SET quiet_until = NULL, quiet_key = NULL WHERE area = ?1 AND scope = ?2 AND quiet_until IS NOT NULL",
            area,
            scope
        );

    /// <summary>
    /// The moment of the first happening that the scope's rhythms place after a mark, within the horizon; the end of
    /// the horizon when they place none there, as nothing is placed before it either.
    /// </summary>
    private DateTimeOffset NextScheduled(
        INeighbourhoodRules rules,
        string scope,
        DateTimeOffset after,
        TimeSpan horizon
    )
    {
        var ahead = new Look(this, rules.Area, scope, after, after + horizon);
        var next = ahead.To;
        foreach (var happening in rules.Scheduled(ahead))
            if (ahead.Contains(happening.At) && happening.At < next)
                next = happening.At;
        return next;
    }

    public void Schedule(string area, string scope, Happening happening)
    {
        scheduledSince++;
        database.Execute(
            "INSERT INTO neighbourhood_due (area, scope, kind, at, seed, data) VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
            area,
            scope,
            happening.Kind,
            happening.At.UtcTicks,
            happening.Seed,
            happening.Data
        );
    }

    /// <summary>
    /// The periods of a rhythm that overlap a look, each with its own generator seeded by area, scope, rhythm and
    /// number. A rule places at most so many happenings in each and keeps those that the look contains.
    /// </summary>
    public IEnumerable<Slot> Slots(Look look, string rhythm, TimeSpan period)
    {
        var ticks = Math.Max(Scaled(period).Ticks, TimeSpan.TicksPerSecond);
        for (var number = look.From.UtcTicks / ticks; number <= look.To.UtcTicks / ticks; number++)
            yield return new(
                number,
                new DateTimeOffset(number * ticks, default),
                SeededRandom.For(
                    look.Area,
                    look.Scope,
                    rhythm,
                    number.ToString(System.Globalization.CultureInfo.InvariantCulture)
                )
            );
    }

    private string? Stored(string key) => database.Text("SELECT value FROM neighbourhood_world WHERE key = ?1", key);

    private void MarkInvented(Population people)
    {
        foreach (var person in people.People)
            database.Execute(
                "INSERT INTO neighbours (id, name) VALUES (?1, ?2) ON CONFLICT (id) DO NOTHING",
                person.Id,
                person.Name
            );
    }

    /// <summary>The happenings of one kind that a scope has scheduled and that are not yet due, soonest first.</summary>
    public List<Happening> Pending(string area, string scope, string kind) =>
        database.All(
            row => new Happening(
                kind,
                new DateTimeOffset(row.GetInt64(0), default),
                row.GetString(1),
                row.IsDBNull(2) ? null : JsonNode.Parse(row.GetString(2))?.AsObject()
            ),
            "SELECT at, seed, data FROM neighbourhood_due WHERE area = ?1 AND scope = ?2 AND kind = ?3 ORDER BY at, id",
            area,
            scope,
            kind
        );

    private List<Happening> TakeDue(string area, string scope, DateTimeOffset now)
    {
        var due = database.All(
            row => new Happening(
                row.GetString(0),
                new DateTimeOffset(row.GetInt64(1), default),
                row.GetString(2),
                row.IsDBNull(3) ? null : JsonNode.Parse(row.GetString(3))?.AsObject()
            ),
            "SELECT kind, at, seed, data FROM neighbourhood_due WHERE area = ?1 AND scope = ?2 AND at <= ?3 ORDER BY at, id",
            area,
            scope,
            now.UtcTicks
        );
        if (due.Count > 0)
            database.Execute(
                "DELETE FROM neighbourhood_due WHERE area = ?1 AND scope = ?2 AND at <= ?3",
                area,
                scope,
                now.UtcTicks
            );
        return due;
    }

    private static DateTimeOffset Later(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    /// <summary>How far a scope was brought, and where it is known to be quiet up to, as long as the key holds.</summary>
    private sealed record Mark(DateTimeOffset Until, DateTimeOffset? QuietUntil, string? QuietKey);
}
