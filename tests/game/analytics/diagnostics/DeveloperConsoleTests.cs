/*
 * Checks the developer console from typed line to answer, together with the command table, the
 * default cheat handlers and the collector of marked methods. The console tests go through the
 * static DeveloperConsole, where registered commands outlive a single case, while the table test
 * builds its own ConsoleCommands around a counted scan. Commands supplies the methods to run,
 * Method finds them by reflection, and Hear leaves its trace in the static list Heard, which has
 * to be emptied before a line is run.
 */
using System.Reflection;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.MainLevels;
using CorvaneModules.Reflection;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.RurezeStory;
using CorvaneModules.TimeTracking;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class DeveloperConsoleTests
{
    /// <summary>
    /// Static because Commands.Hear has no instance to write to. xUnit makes a new test object for
    /// each case, but this list carries over.
    /// </summary>
    private static readonly List<string> Heard = [];

    /// <summary>
    /// Answers are compared by their beginning, so the fourth case can stop at the open bracket and
    /// leave the rest of the message free. A null in the last column means that Hear must not have
    /// run, as when TIMES is missing or is not a number.
    /// </summary>
    [Theory]
    [InlineData("Test.Hear rose 2", "Done: Test.Hear rose 2", "rose*2")]
    [InlineData("test.hear \"two roses\" 3", "Done: test.hear \"two roses\" 3", "two roses*3")]
    [InlineData("Test.Hear rose", "Expected: Test.Hear TEXT TIMES", null)]
    [InlineData("Test.Hear rose many", "Expected: Test.Hear TEXT TIMES (", null)]
    [InlineData("Test.Fail", "Test.Fail failed: No garden here", null)]
    [InlineData("Nothing.Here", "There is no command 'Nothing.Here'.", null)]
    public void ALineRunsItsCommandOrSaysWhatWasWrongWithoutThrowing(string line, string answer, string? heard)
    {
        DeveloperConsole.Register("Test.Hear", "", Method(nameof(Commands.Hear)));
        DeveloperConsole.Register("Test.Fail", "", Method(nameof(Commands.Fail)));
        Heard.Clear();
        Assert.StartsWith(answer, DeveloperConsole.Run(line));
        Assert.Equal(heard == null ? [] : [heard], Heard);
    }

    /// <summary>
    /// The start registers a command for each offer family; the look over every type for the marked ones waits for
    /// the console's first use all the same, and the registered commands are there when it comes.
    /// </summary>
    [Fact]
    public void CommandsRegisteredBeforeTheFirstUseLookForNothingAndAreListedAfterIt()
    {
        var looks = 0;
        var table = new ConsoleCommands(() =>
        {
            looks++;
            return new(StringComparer.OrdinalIgnoreCase)
            {
                ["Test.Hear"] = new("Test.Hear", "marked", Method(nameof(Commands.Hear))),
                ["Test.Fail"] = new("Test.Fail", "marked", Method(nameof(Commands.Fail))),
            };
        });
        // The second name differs from the first only in case, so it replaces the entry but the
        // first spelling stays as the key. In the same way the registered test.hear wins over the
        // marked Test.Hear, yet is listed under the scan's spelling.
        table.Add(new("Offers.DeactivateAllOffers", "first", Method(nameof(Commands.Fail))));
        table.Add(new("offers.deactivateALLoffers", "again", Method(nameof(Commands.Fail))));
        table.Add(new("test.hear", "registered", Method(nameof(Commands.Fail))));
        Assert.Equal((0, false), (looks, table.Found));

        Assert.Equal(
            new[] { "Offers.DeactivateAllOffers again", "Test.Fail marked", "Test.Hear registered" },
            table.All.Select(found => $"{found.Key} {found.Value.Description}").Order(StringComparer.Ordinal)
        );
        // An addition after the scan joins the table already found: it can be read in another
        // case, and looks stays at 1.
        table.Add(new("Later.Added", "after", Method(nameof(Commands.Hear))));
        Assert.Equal("after", table.All["later.added"].Description);
        Assert.Equal((1, true), (looks, table.Found));
    }

    [Fact]
    public void DepleteLeavesWhatIsReservedAndGotoLevelCountsFromOne()
    {
        var consumed = new List<int>();
        // Starts at -1 so that the 0 which GotoLevel(1) must write can be told from no write at
        // all.
        var progress = -1;
        var granted = 0;
        // The object itself is dropped because the handlers are static. Its constructor hands them
        // the fakes, so it must run before they are called. A faked setter is keyed with the set_
        // prefix, a getter by the bare property name.
        _ = new DefaultCommandHandlers(
            Fake<IInventoryManager>.Of(
                new()
                {
                    ["GetAmount"] = _ => 7,
                    ["Consume"] = args =>
                    {
                        consumed.Add((int)args![1]!);
                        return null;
                    },
                }
            ),
            Fake<IMainProgressionModelWriter>.Of(new() { ["set_Progress"] = args => progress = (int)args![0]! }),
            Fake<IStoryProgressCheaterFactory>.Of([]),
            Fake<IBoosterModel>.Of(new() { ["Boosters"] = _ => new Booster?[] { null, null } }),
            Fake<IBoosterUnlockModel>.Of(new() { ["SetFreeBoostersGranted"] = _ => granted++ }),
            Fake<ITimeTracker>.Of([])
        );
        DefaultCommandHandlers.Deplete("BoosterBomb");
        DefaultCommandHandlers.GotoLevel(1);
        Assert.Equal([7], consumed);
        // Level 1 is stored as progress 0, and the two entries in Boosters give two grants
        // although both are null.
        Assert.Equal((0, 2), (progress, granted));
        Assert.Contains("Coin", DefaultCommandHandlers.ItemIds());
    }

    [Fact]
    public void MarkedCommandsMustLiveInStaticClasses()
    {
        var scanner = Fake<IAssembliesScanner>.Of(
            new()
            {
                ["GetMethods"] = _ =>
                    new[]
                    {
                        Fake<IMethod>.Of(
                            new() { ["MethodInfo"] = _ => typeof(NotStatic).GetMethod(nameof(NotStatic.Run)) }
                        ),
                    },
            }
        );
        // ToList walks the whole result inside the lambda, so the exception is caught here even if
        // Collect yields its commands lazily.
        var failure = Assert.Throws<InvalidOperationException>(() => new CommandCollector(scanner).Collect().ToList());
        Assert.Equal($"{typeof(NotStatic)} is not static. ConsoleCommandContainers must be static!", failure.Message);
    }

    /// <summary>
    /// The console finds only its own mark; a command that carries the package's mark alone would be collected by
    /// nothing, so each one carries both, under the package's context and name.
    /// </summary>
    [Fact]
    public void EveryCommandMarkedForTheRuntimeConsoleIsInTheDeveloperConsoleUnderItsContextAndName()
    {
        var marked = typeof(DeveloperConsole)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .SelectMany(method =>
                method
                    .GetCustomAttributes<ConsoleCommand>(inherit: false)
                    .Select(mark => (Name: mark.CommandContext + "." + mark.CommandName, Method: method))
            )
            .ToList();
        // ToDictionary throws when two commands share a name, and its default comparer makes the
        // lookup below sensitive to case.
        var listed = DeveloperConsole.All.ToDictionary(command => command.Name, command => command.Method);
        Assert.All(marked, command => Assert.Equal(command.Method, listed.GetValueOrDefault(command.Name)));
        // The first argument is the superset. Without this check the one above would also pass if
        // no method were marked, since Assert.All accepts an empty list.
        Assert.Subset(
            marked.Select(command => command.Name).ToHashSet(),
            new HashSet<string>
            {
                "Ads.RequestRewardedVideo",
                "Ads.ShowRewardedVideo",
                "Ads.RequestInterstitial",
                "Ads.ShowInterstitial",
                "SystemInfoHelper.Signature",
                "SystemInfoHelper.Model",
                "SystemInfoHelper.Device",
                "SystemInfoHelper.Store",
            }
        );
    }

    /// <summary>
    /// GetMethod without binding flags sees public methods only, so those in Commands must stay
    /// public although the class is private.
    /// </summary>
    private static MethodInfo Method(string name) => typeof(Commands).GetMethod(name)!;

    private static class Commands
    {
        public static void Hear(string text, int times) => Heard.Add($"{text}*{times}");

        public static void Fail() => throw new InvalidOperationException("No garden here");
    }

    /// <summary>
    /// Breaks the collector's rule only through its container: the marked method is static, the
    /// class around it is not.
    /// </summary>
    private sealed class NotStatic
    {
        [ConsoleCommand("Garden", "Run", "Runs")]
        public static void Run() { }
    }
}
