using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Corvane;
using CorvaneModules.UserSettings;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Monkey;

namespace Orvelind.Tools.Kills;

/// <summary>
/// One start of the game in a kill loop: checks what it loaded, settles what the kill cut off (the store's answers,
/// the rest's claims), checks each earlier hand-over item by item, plays, and is killed at a random moment.
/// </summary>
public static class KillLife
{
    private const int HeartbeatFrames = 30;

    // Items that are not read every frame are read at most this many frames apart, and whenever the settings are written.
    private const int WholeReadFrames = 15;

    // How long a settled start waits for the store to hand out again what the ledger held at the start.
    private const float StoreAnswerSeconds = 20;

    public const string HistoryFileName = "kills-history.txt";
    public const string HandOversFileName = "kills-handovers.txt";
    public const string CheckedFileName = "kills-checked.txt";
    public const string LedgersFileName = "kills-ledgers.txt";
    public const string GainsFileName = "kills-gains.txt";
    public const string UnsettledFileName = "kills-unsettled.txt";

    /// <summary>The tournament instances whose presented reward the game still owes, as the last settled start left them.</summary>
    public const string DueFileName = "kills-due.txt";
    public const string SpendsFileName = "kills-spends.txt";
    public const string FaultsFileName = "kills-faults.txt";
    public const string MarksFileName = "kills-marks.txt";
    public const string HandOutsFileName = "kills-handouts.txt";

    /// <param name="settleOnly">Only settles and checks what the last kill cut off, then ends in order.</param>
    public static int Run(LaunchOptions options, int seed, int life, bool settleOnly = false)
    {
        var random = new Random(seed * 7919 + life);
        var profile = options.Profile!;
        var files = new KillFiles(profile);
        var earlier = files.History();
        // A third of the kills fall at any moment of the real clock, in the middle of a frame, a boot or a save.
        var anyMoment = random.NextDouble() < 0.35 && !settleOnly;
        var killFrame = settleOnly ? int.MaxValue : random.Next(20, 4000);
        var plan = random.NextDouble();
        // Half of the other starts also die at a named moment inside a purchase or a claim that they pass. Each moment
        // is passed over half the time: the errands buy at every turn, and a start that always died at its first
        // moment died in the store's purchase before it came to a gacha's pull, a claim or the hand-out that follows.
        var aimed = !anyMoment && random.NextDouble() < 0.5 && !settleOnly;
        var passOver = new Random(random.Next());
        if (settleOnly)
            Console.WriteLine($"kills: start {life} only settles what the last kill cut off");
        else
            Console.WriteLine(
                $"kills: start {life}, {(anyMoment ? "killed at any moment" : $"killed at frame {killFrame}{(aimed ? " or inside a purchase or claim" : "")}")}, "
                    + (
                        plan < 0.25 ? "playing the story"
                        : plan < 0.4 ? "playing levels"
                        : plan < 0.55 ? "the monkey plays"
                        : "on errands to the shop, the offers, the season pass, the piggy bank, the gacha, the events and the team"
                    )
            );
        using var timer = anyMoment ? new Timer(_ => Die(), null, random.Next(200, 30_000), Timeout.Infinite) : null;

        var watch = new Watch(files, life, earlier.Count > 0 ? (earlier[^1].Life, earlier[^1].Frame) : (-1, -1))
        {
            StorePaid = KillFiles.Ledger(profile).Count > 0,
        };
        CrashSteps.Reached += step =>
        {
            watch.HandOver(step);
            if (!aimed)
                return;
            if (passOver.NextDouble() < 0.5)
            {
                Console.WriteLine($"kills: start {life} passed over {step}");
                return;
            }
            Console.WriteLine($"kills: start {life} killed at {step}");
            Die();
        };

        return DrivenGame.Run(
            options,
            seed,
            driver =>
            {
                var startFrame = Time.Frame;
                var kept = DateTimeOffset.MinValue;
                driver.Stepped += _ =>
                {
                    var frame = Time.Frame - startFrame;
                    // Kept with every look, and at least each second besides: an errand that moves the clock hours
                    // on has it kept at the next frame, before a save of that time can outlive a kill.
                    var now = driver.Clock.GetUtcNow();
                    if (watch.Step(frame, earlier) || now - kept >= TimeSpan.FromSeconds(1))
                    {
                        DrivenGame.KeepClock(profile, now);
                        kept = now;
                    }
                    if (!anyMoment && frame >= killFrame)
                        Die();
                };
                driver.TryWait(() => ScreenReader.FindTappable("Start") is not null, 20);
                if (ScreenReader.FindTappable("Start") is not null)
                    driver.Tap("Start");
                if (!Settle(driver, files, watch, life) && settleOnly)
                    throw new DriverException(
                        $"Start {life} did not come to the end of its rest, so what the last kill cut off was not checked."
                    );
                if (settleOnly)
                    return;
                if (plan < 0.25)
                    new ScriptRunner(driver).Run("kills", new StringReader("play-story All levels done!"));
                else if (plan < 0.4)
                    new ScriptRunner(driver).Run("kills", new StringReader("play-story Day 7"));
                else if (plan < 0.55)
                    new RandomPlayer(driver, seed, life).Play(TimeSpan.FromMinutes(3));
                else
                    new Errands(driver, seed, life).Run(TimeSpan.FromMinutes(3));
            }
        );
    }

    /// <summary>
    /// Lets the start finish what the kill cut off, as a player who only closes what the rest shows: the store hands
    /// out again what its ledger holds, the rest's claims run. Then checks every earlier hand-over against what the
    /// start holds, and the ledger against the starts before.
    /// </summary>
    /// <returns>False when the start did not come to the end of its rest, and checked nothing.</returns>
    private static bool Settle(GameDriver driver, KillFiles files, Watch watch, int life)
    {
        var ledgerAtStart = KillFiles.Ledger(files.Profile);
        try
        {
            new ScriptRunner(driver).Run("kills", new StringReader("rest-out"));
        }
        catch (DriverException unsettled)
        {
            Console.WriteLine(
                $"kills: start {life} did not come to the end of the rest ({unsettled.Message.Split('\n')[0]}); its checks wait for a later start"
            );
            return false;
        }
        driver.TryWait(() => !KillFiles.Ledger(files.Profile).Overlaps(ledgerAtStart), StoreAnswerSeconds);
        if (Holdings.ReadWhole() is not { } settled)
            return false;
        var handOvers = files.HandOvers();
        var from = files.Checked();
        var pending = handOvers.Skip(from).Where(handOver => handOver.Life < life).ToList();
        var history = files.History();
        var faults = KillChecks.HandOvers(
            handOvers,
            from,
            life,
            history,
            settled,
            watch.Boot,
            files.Gains(),
            files.Unsettled()
        );
        faults.AddRange(files.Faults());
        var marks = files.MarksSeen();
        faults.AddRange(
            KillChecks.MarkedAndNotGiven(marks, files.HandOuts(), watch.MarksNow(), Owed.GachaDebtItems(), life)
        );
        var ledgers = files.AddSettledLedger(
            life,
            KillFiles
                .Ledger(files.Profile)
                .Union(Owed.GachaDebts())
                .Union(Owed.LevelRushDebts())
                .ToHashSet(StringComparer.Ordinal)
        );
        faults.AddRange(KillChecks.Ledger(ledgers));
        var items = pending.Sum(handOver => handOver.Gains.Count);
        var bySteps = string.Join(
            ", ",
            pending
                .Where(handOver => handOver.Gains.Count > 0)
                .GroupBy(handOver => handOver.Step)
                .Select(step =>
                    $"{step.Count()} at {step.Key}: {string.Join(" ", step.SelectMany(handOver => handOver.Gains).Select(gain => gain.Kind).Distinct())}"
                )
        );
        Console.WriteLine(
            $"kills: start {life} settled: {pending.Count(handOver => handOver.Gains.Count > 0)} hand-over(s) before it checked, {items} kind(s) of item, {marks.Count(mark => !mark.Before && mark.Life < life)} claim mark(s) against the hand-outs, {KillFiles.Ledger(files.Profile).Count} purchase(s) in the store's ledger{(bySteps.Length > 0 ? $" ({bySteps})" : "")}"
        );
        if (faults.Count > 0)
            throw new DriverException($"After the kills before start {life}: {string.Join("; ", faults)}.");
        files.SetChecked(handOvers.Count(handOver => handOver.Life < life));
        files.SetDue(Owed.EndgameWeeksDue());
        watch.Settled();
        return true;
    }

    // As the system kills a process: no handler runs, no buffer is flushed.
    private static void Die() => Process.GetCurrentProcess().Kill();

    /// <summary>What a start reads of the game and writes to the profile's history as it plays.</summary>
    /// <param name="earlierLook">The last moment that the starts before looked at, or (-1, -1) before the first.</param>
    public sealed class Watch(KillFiles files, int life, (int Life, int Frame) earlierLook)
    {
        private Holdings? lastCore;
        private Holdings? lastWhole;
        private int lastWritten = int.MinValue;
        private bool settingsWritten;
        private bool settled;
        private readonly HashSet<string> causes = new(StringComparer.Ordinal);
        private Action<InventoryManager.ItemChangeInfo>? inventoryListener;
        private IReadOnlySet<string> debtsAtWrite = new HashSet<string>();

        // The marks of claims ever seen, and the moment of the last look at them, which a new one's hand-out follows.
        private HashSet<string>? marksSeen;
        private (int Life, int Frame) lastLook = earlierLook;
        private readonly Dictionary<string, string> purchaseItems = new(StringComparer.Ordinal);

        // The last purchase or claim given, and whether the gacha came to owe more with it or held its pull already.
        private (HandOver HandOver, bool OwedMore)? given;

        // What came into the inventory since the history was last written, by kind.
        private readonly Dictionary<string, long> came = new(StringComparer.Ordinal);

        /// <summary>The inventory's changes by cause from the start until its checks: what the game itself did at boot.</summary>
        public StartChanges Boot { get; } = new();

        /// <summary>The store's ledger held a purchase paid and not consumed as the start began, which its boot hands out.</summary>
        public bool StorePaid { get; init; }

        private int frame;

        /// <summary>True when the history was written.</summary>
        public bool Step(int frame, IReadOnlyList<HeldAt> earlier)
        {
            this.frame = frame;
            Listen();
            if (Holdings.ReadCore() is not { } core)
                return false;
            if (lastCore is null)
            {
                var loaded = Holdings.ReadWhole()!;
                if (
                    KillChecks.Window(earlier, loaded, StorePaid, [.. files.Gains(), .. files.Spends()]) is
                    { Count: > 0 } lost
                )
                    throw new DriverException(
                        $"After the kill of start {life - 1} the game loaded {string.Join(", ", lost)}."
                    );
            }
            var whole = lastCore is null || !core.Equals(lastCore) || settingsWritten || frame % WholeReadFrames == 0;
            lastCore = core;
            settingsWritten = false;
            if (!whole)
                return false;
            var now = Holdings.ReadWhole()!;
            LookAtMarks();
            if (now.Equals(lastWhole) && frame - lastWritten < HeartbeatFrames)
                return false;
            Write(now);
            causes.Clear();
            return true;
        }

        /// <summary>A named moment of a purchase or a claim: what it raised since the last read is its hand-over.</summary>
        public void HandOver(string step)
        {
            if (lastWhole is null || Holdings.ReadWhole() is not { } now)
                return;
            var gains = now.Gains(lastWhole)
                .Select(gain => new HandOver.Gain(gain.Kind, now[gain.Kind], gain.Change))
                .ToList();
            // Every moment is kept, those that raised nothing too: a settlement or a claim at the service says that
            // what came before it or comes with it must hold.
            var handOver = new HandOver(life, frame, step, gains, causes.ToHashSet(StringComparer.Ordinal));
            files.AddHandOver(handOver);
            LookAtMarks();
            if (step == CrashSteps.PurchaseGiven)
            {
                files.AddHandOut(
                    new HandOut(
                        life,
                        frame,
                        Marks.Items(CrashSteps.Giving.Select(item => ((string?)item.Type, item.Id, (long)item.Amount)))
                    )
                );
                given = (handOver, Owed.GachaDebts().Except(debtsAtWrite).Any() || Owed.StorePullHeld());
                Fault(KillChecks.HandedOutShort(handOver, CrashSteps.Giving, came));
            }
            else if (step == CrashSteps.InboxLivesGiven)
                Fault(KillChecks.HandedOutShort(handOver, CrashSteps.Giving, came, livesFit: true));
            else if (step == CrashSteps.PurchaseSettled && given is { } purchase && purchase.HandOver.Frame == frame)
            {
                // Checked at once, as a kill may follow: the store will never hand the purchase out again.
                Fault(KillChecks.SettledWithNothing(purchase.HandOver, purchase.OwedMore));
                given = null;
            }
            // A store pull is drawn as the shop hands it out, a moment before the purchase is given: what it came to
            // owe then is the purchase's own.
            Write(now, keepDebts: step == CrashSteps.GachaPullDrawn);
            causes.Clear();
        }

        public void Settled() => settled = true;

        /// <summary>The progress's marks as they stand, with what each gives, as far as the purchases were seen.</summary>
        public Dictionary<string, string> MarksNow() =>
            UserSettingsManager.Instance is { } settings
                ? Marks.Read(settings.GetPrivateSettings(), purchaseItems)
                : new(StringComparer.Ordinal);

        /// <summary>
        /// Keeps each mark of a claim that the progress holds for the first time, with what it gives and the moment of
        /// the look before, after which its hand-out comes (or came, in the frame of the mark, for a claim that marks
        /// once it has handed out). What the very first start finds was claimed before the kills.
        /// </summary>
        private void LookAtMarks()
        {
            foreach (var (token, items) in Marks.Purchases(files.Profile))
                purchaseItems[token] = items;
            var now = MarksNow();
            marksSeen ??= files.MarksSeen().Select(mark => mark.Name).ToHashSet(StringComparer.Ordinal);
            var first = lastLook.Life < 0 && marksSeen.Count == 0;
            foreach (var (name, items) in now.Where(mark => !marksSeen.Contains(mark.Key)))
            {
                marksSeen.Add(name);
                files.AddMark(
                    first
                        ? new MarkSeen(life, frame, -1, -1, name, items)
                        : new MarkSeen(life, frame, lastLook.Life, lastLook.Frame, name, items)
                );
            }
            lastLook = (life, frame);
        }

        private void Write(Holdings now, bool keepDebts = false)
        {
            if (!keepDebts)
                debtsAtWrite = Owed.GachaDebts();
            came.Clear();
            lastWhole = now;
            lastWritten = frame;
            files.AddHistory(new HeldAt(life, frame, now));
        }

        /// <summary>Kept for the next settled start to fail on, and said at once.</summary>
        private void Fault(List<string> faults)
        {
            foreach (var fault in faults)
            {
                Console.WriteLine($"kills: start {life}: {fault}");
                files.AddFault(fault);
            }
        }

        private void Listen()
        {
            // From the inventory's making, not from the console's handle on it, which comes once the boot is over:
            // the boot charges the life of a level that a kill left, and a charge unseen counted as lives lost.
            if (inventoryListener is not null || InventoryManager.Instance is not { } inventory)
                return;
            inventoryListener = change =>
            {
                // A store purchase's transaction is part of its cause: the same again is the same purchase.
                var cause =
                    Orvelind.Tools.Kills.HandOver.Field(change.ProductOrCause)
                    + (
                        change.TransactionId is { Length: > 0 } transaction
                            ? "#" + Orvelind.Tools.Kills.HandOver.Field(transaction)
                            : ""
                    );
                causes.Add(cause);
                if (!settled)
                {
                    Boot.Add("item " + change.Item.Value, cause, change.ChangeByAmount);
                    files.AddUnsettled(
                        new Gained(life, frame, "item " + change.Item.Value, cause, change.ChangeByAmount)
                    );
                }
                if (change.ChangeByAmount < 0)
                    files.AddSpend(new Gained(life, frame, "item " + change.Item.Value, cause, change.ChangeByAmount));
                if (change.ChangeByAmount > 0)
                {
                    files.AddGain(new Gained(life, frame, "item " + change.Item.Value, cause, change.ChangeByAmount));
                    came["item " + change.Item.Value] =
                        came.GetValueOrDefault("item " + change.Item.Value) + change.ChangeByAmount;
                }
            };
            inventory.InventoryChanged += inventoryListener;
            if (UserSettingsManager.Instance is { } settings)
                settings.SettingsSaved += () => settingsWritten = true;
        }
    }
}

/// <summary>The kill loop's own files in the profile.</summary>
public sealed class KillFiles(string profile)
{
    public string Profile => profile;

    private string PathOf(string name) => System.IO.Path.Combine(profile, name);

    public List<HeldAt> History() => Lines(KillLife.HistoryFileName).Select(HeldAt.Parse).ToList();

    public List<HandOver> HandOvers() => Lines(KillLife.HandOversFileName).Select(HandOver.Parse).ToList();

    public int Checked() =>
        File.Exists(PathOf(KillLife.CheckedFileName))
            ? int.Parse(File.ReadAllText(PathOf(KillLife.CheckedFileName)).Trim(), CultureInfo.InvariantCulture)
            : 0;

    public void SetChecked(int count) =>
        File.WriteAllText(PathOf(KillLife.CheckedFileName), count.ToString(CultureInfo.InvariantCulture));

    public void AddHistory(HeldAt line) => File.AppendAllText(PathOf(KillLife.HistoryFileName), line + "\n");

    public List<Gained> Gains() => Lines(KillLife.GainsFileName).Select(Gained.Parse).ToList();

    /// <summary>What a start found wrong as it played, for the next settled start to fail on.</summary>
    public List<string> Faults() => Lines(KillLife.FaultsFileName).ToList();

    public void AddFault(string fault) => File.AppendAllText(PathOf(KillLife.FaultsFileName), fault + "\n");

    /// <summary>Every spend of the inventory, as a change with its amount below nothing.</summary>
    public List<Gained> Spends() => Lines(KillLife.SpendsFileName).Select(Gained.Parse).ToList();

    public void AddSpend(Gained spend) => File.AppendAllText(PathOf(KillLife.SpendsFileName), spend + "\n");

    /// <summary>Every change of the inventory that a start made before it settled, its boot's and its rest's.</summary>
    public List<Gained> Unsettled() => Lines(KillLife.UnsettledFileName).Select(Gained.Parse).ToList();

    public void AddUnsettled(Gained change) => File.AppendAllText(PathOf(KillLife.UnsettledFileName), change + "\n");

    /// <summary>The instances whose reward is still due, as the last settled start found them.</summary>
    public IReadOnlySet<string> Due() => Lines(KillLife.DueFileName).ToHashSet(StringComparer.Ordinal);

    public void SetDue(IEnumerable<string> due) =>
        File.WriteAllLines(PathOf(KillLife.DueFileName), due.Order(StringComparer.Ordinal));

    public void AddGain(Gained gain) => File.AppendAllText(PathOf(KillLife.GainsFileName), gain + "\n");

    public void AddHandOver(HandOver handOver) =>
        File.AppendAllText(PathOf(KillLife.HandOversFileName), handOver + "\n");

    public List<MarkSeen> MarksSeen() => Lines(KillLife.MarksFileName).Select(MarkSeen.Parse).ToList();

    public void AddMark(MarkSeen mark) => File.AppendAllText(PathOf(KillLife.MarksFileName), mark + "\n");

    public List<HandOut> HandOuts() => Lines(KillLife.HandOutsFileName).Select(HandOut.Parse).ToList();

    public void AddHandOut(HandOut handOut) => File.AppendAllText(PathOf(KillLife.HandOutsFileName), handOut + "\n");

    /// <summary>Keeps what the ledger held at a settled start; returns every settled start's, oldest first.</summary>
    public List<IReadOnlySet<string>> AddSettledLedger(int life, IReadOnlySet<string> ledger)
    {
        File.AppendAllText(
            PathOf(KillLife.LedgersFileName),
            string.Create(CultureInfo.InvariantCulture, $"{life} {string.Join('|', ledger)}\n")
        );
        return Lines(KillLife.LedgersFileName)
            .Select(line =>
                (IReadOnlySet<string>)
                    line.Split(' ', 2)[1].Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet()
            )
            .ToList();
    }

    /// <summary>The orders that the local store holds paid and not yet consumed, as its ledger file says now.</summary>
    public static IReadOnlySet<string> Ledger(string profile)
    {
        var path = System.IO.Path.Combine(profile, "store", "ledger.json");
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document
                .RootElement.EnumerateArray()
                .Select(purchase =>
                    $"{purchase.GetProperty("ProductId").GetString()}:{purchase.GetProperty("OrderId").GetString()}"
                )
                .ToHashSet(StringComparer.Ordinal);
        }
        catch (Exception problem)
            when (problem is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return new HashSet<string>();
        }
    }

    private IEnumerable<string> Lines(string name) =>
        File.Exists(PathOf(name)) ? File.ReadLines(PathOf(name)).Where(line => line.Length > 0) : [];
}
