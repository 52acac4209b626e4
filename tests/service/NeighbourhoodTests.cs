/*
 * Checks a simulated world whose happenings follow from the clock and stored progress, not from
 * how often anyone looks. A test opens a database in the temporary folder, builds a Neighbourhood
 * and its rules with World, calls Begin for a scope, moves the shared clock and calls Look. A look
 * takes happenings from the rules' Scheduled and hands those due to Apply, which notes them in
 * Seen and may schedule an answer. The tests then compare the Seen lists of different runs.
 */
namespace Orvelind.Service.Tests;

public sealed class NeighbourhoodTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so folder and clock are not shared
    /// between tests.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly MovableClock clock = new(Start);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheSameSpanGivesTheSameWorldInOneLookOrManyAndAfterARestart()
    {
        List<string> whole,
            pieces;
        using (var database = Open())
        {
            var (neighbourhood, rules) = World(database);
            neighbourhood.Begin(rules, "team-a");
            clock.Move(TimeSpan.FromHours(6));
            neighbourhood.Look(rules, "team-a");
            whole = rules.Seen;
        }
        // The second run must start on empty storage with the clock back at Start, or it would
        // carry on from the first run's progress and the two lists could not be compared.
        File.Delete(Path.Combine(folder.FullName, "service.db"));
        clock.Now = Start;
        using (var database = Open())
        {
            var (neighbourhood, rules) = World(database);
            neighbourhood.Begin(rules, "team-a");
            // 36 steps of 5 minutes cover three hours; the three hours after the restart below
            // complete the same six hours that the first run saw in one look.
            for (var step = 0; step < 36; step++)
            {
                clock.Move(TimeSpan.FromMinutes(5));
                neighbourhood.Look(rules, "team-a");
            }
            pieces = rules.Seen;
        }
        using (var database = Open())
        {
            // Restarted on the same storage with the clock moved on: what was seen is not seen again.
            var (neighbourhood, rules) = World(database);
            clock.Move(TimeSpan.FromHours(3));
            // There is no Begin here: the scope's beginning and progress must come from storage.
            // The new rules start with an empty Seen, so a happening repeated after the restart
            // would show up as a duplicate.
            neighbourhood.Look(rules, "team-a");
            pieces.AddRange(rules.Seen);
        }

        // Six hours hold 12 half-hour slots at a chance of 0.7, so about 8 chimes and nearly as
        // many answers; the range leaves room for the draws.
        Assert.InRange(whole.Count, 8, 40);
        Assert.Equal(whole, pieces.Take(whole.Count));
        Assert.DoesNotContain(pieces.Skip(whole.Count), whole.Contains);
        Assert.True(pieces.SequenceEqual(pieces.Order(StringComparer.Ordinal)), "happenings come in time order");
    }

    [Fact]
    public void AScopeKeptQuietUntilItsNextHappeningGivesTheSameWorldWithoutWorkingItOutOnEveryLook()
    {
        List<string> whole;
        using (var database = Open())
        {
            var (neighbourhood, rules) = World(database);
            neighbourhood.Begin(rules, "team-a");
            clock.Move(TimeSpan.FromHours(6));
            neighbourhood.Look(rules, "team-a");
            whole = rules.Seen;
        }
        File.Delete(Path.Combine(folder.FullName, "service.db"));
        clock.Now = Start;
        using (var database = Open())
        {
            var neighbourhood = World(database).Item1;
            var kept = new KeptChimes();
            neighbourhood.Begin(kept, "team-a");
            // 180 steps of 2 minutes make the same six hours as the single look above.
            for (var step = 0; step < 180; step++)
            {
                clock.Move(TimeSpan.FromMinutes(2));
                neighbourhood.Look(kept, "team-a");
            }
            Assert.Equal(whole, kept.Seen);
            // Worked out when something happened, and once more to find the next; not on each of the 180 looks.
            Assert.InRange(kept.WorkedOut, 1, 2 * whole.Count + 2);

            // Nothing is due a second later, and nothing is worked out, until what the rhythms follow changes.
            var counted = kept.WorkedOut;
            clock.Move(TimeSpan.FromSeconds(1));
            neighbourhood.Look(kept, "team-a");
            Assert.Equal(counted, kept.WorkedOut);
            // Unsettling the scope and changing the key are tried one after the other, each
            // followed by its own look, so at least two more workings out are expected although
            // the clock stands still.
            neighbourhood.Unsettle(kept.Area, "team-a");
            neighbourhood.Look(kept, "team-a");
            kept.Key = "other";
            neighbourhood.Look(kept, "team-a");
            Assert.True(kept.WorkedOut >= counted + 2, "an unsettled scope and a changed key are worked out again");
        }
    }

    [Fact]
    public void AnswersComeInTimeOrderAmongTheRhythmsAndNotAtAllWhenOff()
    {
        using var database = Open();
        var (neighbourhood, rules) = World(database);
        neighbourhood.Begin(rules, "team-a");
        clock.Move(TimeSpan.FromHours(2));
        neighbourhood.Look(rules, "team-a");
        Assert.Contains(rules.Seen, seen => seen.Contains("answer"));
        Assert.True(rules.Seen.SequenceEqual(rules.Seen.Order(StringComparer.Ordinal)));
        // A line begins with its time, so the comparison is decided there; one at exactly Start is
        // longer than the bare stamp and does not count as earlier.
        Assert.DoesNotContain(rules.Seen, seen => string.CompareOrdinal(seen, Stamp(Start)) < 0);

        // This world shares the database and the scope already begun above, so an empty list is
        // due to the setting and not to a scope that never began.
        var (off, quiet) = World(database, new(Enabled: false));
        clock.Move(TimeSpan.FromHours(2));
        off.Look(quiet, "team-a");
        Assert.Empty(quiet.Seen);
    }

    [Fact]
    public void APaceShortensEveryWait()
    {
        using var database = Open();
        var (slow, slowRules) = World(database);
        // The two worlds share a database and a clock, so they use separate scopes to keep their
        // progress apart.
        var (fast, fastRules) = World(database, new(Pace: 60));
        slow.Begin(slowRules, "a");
        fast.Begin(fastRules, "b");
        clock.Move(TimeSpan.FromMinutes(60));
        slow.Look(slowRules, "a");
        fast.Look(fastRules, "b");
        // The floor is twenty times what the slow world saw: 4 seen slowly ask for at least 80.
        // Math.Max keeps the floor at 20 when the slow world saw nothing.
        Assert.InRange(fastRules.Seen.Count, 20 * Math.Max(1, slowRules.Seen.Count), 400);
    }

    [Fact]
    public void ThePopulationIsReadMarkedAndGrows()
    {
        using var database = Open();
        var (neighbourhood, _) = World(database);
        var people = neighbourhood.Population.People;
        Assert.InRange(people.Count, 400, 450);
        Assert.Equal(8, people.Select(person => person.Country).Distinct().Count());
        Assert.Contains(people, person => person.Country == "CA");
        // The count in storage must equal the list in memory, so everyone in the population is
        // stored and carries the invented mark.
        Assert.Equal(people.Count.ToString(), database.Text("SELECT count(*) FROM neighbours WHERE invented = 1"));

        var someone = people[7];
        // Progress is asked for at a given time, so the clock need not move.
        var later = neighbourhood.ProgressOf(someone, Start.AddDays(30));
        Assert.True(later >= neighbourhood.ProgressOf(someone, Start));
        Assert.True(
            people.Count(person => neighbourhood.ProgressOf(person, Start.AddDays(30)) > person.Progress) > 300
        );
        Assert.InRange(people.Count(person => person.IsOnline(Start)), 20, 200);
    }

    [Fact]
    public void HashesAndDrawsAreFixedForever()
    {
        Assert.Equal(0xaf63dc4c8601ec8cUL, StableHash.Of("a"));
        // Both calls join to "abc"; they differ only if the hash takes in where one part ends and
        // the next begins.
        Assert.NotEqual(StableHash.Of("ab", "c"), StableHash.Of("a", "bc"));
        Assert.Equal(86, SeededRandom.For("teams", "t1", "talk", "7").Next(0, 100));
    }

    [Fact]
    public void TheClockFileMovesTheServicesClock()
    {
        var served = new ServedFiles(folder.FullName, []);
        var shifted = new ServiceClock(clock, served);
        ServiceClock.Write(served, TimeSpan.FromDays(2));
        // The shift is written to the served files and takes effect on top of the wrapped clock,
        // which itself stays at Start.
        shifted.Refresh();
        Assert.Equal(Start.AddDays(2), shifted.GetUtcNow());
    }

    private Database Open() => TestStorage.Open(folder.FullName);

    private (Neighbourhood, Chimes) World(Database database, NeighbourhoodSettings? settings = null) =>
        (new(database, new ServedFiles(folder.FullName, []), clock, "CA", settings ?? new()), new());

    /// <summary>
    /// The round-trip format of a UTC time has a fixed width, so sorting these lines by ordinal
    /// comparison sorts them by time.
    /// </summary>
    private static string Stamp(DateTimeOffset at) => at.UtcDateTime.ToString("O");

    /// <summary>Chimes whose rhythm a look may keep ahead, counting how often it is worked out.</summary>
    private sealed class KeptChimes : Chimes, INeighbourhoodRules
    {
        public int WorkedOut { get; private set; }

        public string Key { get; set; } = "one";

        /// <summary>
        /// Chimes has no such member, so the class names the interface again to have this one
        /// answer calls made through it.
        /// </summary>
        public (TimeSpan Horizon, string Key)? Quiet(string scope) => (TimeSpan.FromHours(1), Key);

        public override IEnumerable<Happening> Scheduled(Look look)
        {
            // The base method is an iterator whose body waits for enumeration, but this override
            // is not one, so the call itself is counted even if nothing is read from the result.
            WorkedOut++;
            return base.Scheduled(look);
        }
    }

    /// <summary>A chime now and then in each half hour, and an answer to each chime a few minutes later.</summary>
    private class Chimes : INeighbourhoodRules
    {
        public List<string> Seen { get; } = [];

        public string Area => "test";

        public virtual IEnumerable<Happening> Scheduled(Look look)
        {
            // The chance is drawn before the offset, both from the slot's Random; swapping the
            // draws or adding one between them would change the world that a seed gives.
            foreach (var slot in look.Slots("chime", TimeSpan.FromMinutes(30)))
                if (slot.Random.Chance(0.7))
                    yield return new(
                        "chime",
                        slot.Start + slot.Random.Between(default, TimeSpan.FromMinutes(30)),
                        $"{slot.Number}"
                    );
        }

        public void Apply(Look look, Happening happening)
        {
            Seen.Add($"{Stamp(happening.At)} {happening.Kind} {happening.Seed}");
            // Only a chime schedules an answer, so the chain ends after one step. The answer keeps
            // the chime's seed and comes 1 to 4 minutes later before scaling: a chime at 09:10
            // that draws 3 minutes is answered at 09:13 when unscaled.
            if (happening.Kind == "chime")
                look.Schedule(
                    new(
                        "answer",
                        happening.At
                            + look.Neighbourhood.Scaled(
                                happening.Random("wait").Between(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(4))
                            ),
                        happening.Seed
                    )
                );
        }
    }
}
