using System.Diagnostics;
using System.Reflection;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The time, in milliseconds, that the open chat takes to apply a refresh of 100 lines and 5 requests whose rows all
/// exist already, as after a synchronisation that brought nothing new: the middle of several, once warm. The slowest,
/// which a collection of the heap may land in, is said on standard error.
/// </summary>
public sealed class ChatRefreshBenchmark : IBenchmark
{
    private const int Lines = 100;
    private const int Requests = 5;
    private const int WarmRounds = 3;
    private const int Rounds = 20;

    // A member of an invented team whose teammates are always online and ask for help every quarter of an hour, after
    // a few hours of that.
    private static readonly string Member = TeamMemberScript.Joined(
        """
        service publish PiggyBankConfig.Enabled=false
        service put neighbours.json tests/scenarios/fixtures/neighbours-always-online.json
        service put team-pace.json tests/scenarios/fixtures/team-pace-frequent-requests.json
        """,
        16,
        """
        gone Please wait
        clock +160m
        wait 3
        tap TeamView(Clone)/Close
        gone Online
        wait 2
        """
    );

    public string Name => "chat_refresh_ms";

    public double Measure() =>
        PlayedGame.MeasureAfter(Member, Refresh, "The chat's refresh", start: PlayedGame.FixedStart);

    private double Refresh(GameDriver driver)
    {
        TeamOpenBenchmark.ComeToRest(driver);
        driver.Tap("Team");
        driver.WaitUntil(() => ChatList() is { } list && Shown(list).Count >= Lines + Requests, "a full chat", 60);
        driver.Wait(2);
        var list = ChatList() ?? throw new InvalidOperationException("The chat's list went away.");
        var shown = Shown(list);
        var requests = shown.OfType<IRequestChatMessage>().Take(Requests).ToList();
        var lines = shown.Where(message => message is not IRequestChatMessage).TakeLast(Lines).ToList();
        if (requests.Count < Requests || lines.Count < Lines)
            throw new InvalidOperationException(
                $"The chat shows {lines.Count} lines and {requests.Count} requests, not {Lines} and {Requests}."
            );
        List<IChatMessage> data =
        [
            .. lines.Concat(requests).OrderBy(message => message.CreatedAt, StringComparer.Ordinal),
        ];
        // The first apply drops the rows of what the figure leaves out; after it, every row exists.
        list.ApplyNewListData(data);
        var times = new List<double>();
        long bytes = 0;
        using var sampler = new AllocationSampler();
        sampler.Start();
        for (var round = 0; round < WarmRounds + Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            list.ApplyNewListData(data);
            watch.Stop();
            if (round >= WarmRounds)
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            driver.Step();
        }
        var types = sampler.Stop(12).Select(type => $"{type.Type} {type.Bytes / 1024} kB");
        Console.Error.WriteLine($"{Name} sampled: {string.Join(", ", types)}");
        Console.Error.WriteLine(
            $"{Name}: {data.Count} rows, {bytes / Rounds / 1024} kB allocated each, median {PlayedGame.Median([.. times]):0.##} ms, slowest {times.Max():0.##} ms: "
                + string.Join(", ", times.Select(ms => $"{ms:0.#}"))
        );
        return PlayedGame.Median([.. times]);
    }

    private static readonly FieldInfo Repository = typeof(ListWidgetController<IChatMessage>).GetField(
        "listEntryControllerRepository",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>The controller of the chat's list on screen, which listens to its list widget.</summary>
    private static ChatListWidgetController? ChatList() =>
        SceneLoop
            .FindAll<ChatTabContent>()
            .Where(content => content.SceneObject.ActiveInHierarchy)
            .Select(content => content.GetListWidget())
            .OfType<ListWidget>()
            .SelectMany(Listeners)
            .OfType<ChatListWidgetController>()
            .FirstOrDefault();

    private static IEnumerable<object> Listeners(ListWidget widget) =>
        typeof(ListWidget)
            .GetField(nameof(ListWidget.StartedMoving), BindingFlags.Instance | BindingFlags.NonPublic)
            ?.GetValue(widget)
            is Delegate handlers
            ? handlers.GetInvocationList().Select(handler => handler.Target).OfType<object>()
            : [];

    private static List<IChatMessage> Shown(ChatListWidgetController list) =>
        [
            .. ((IListEntryControllerRepository<IChatMessage>)Repository.GetValue(list)!)
                .GetAll()
                .Select(controller => controller.EntryData),
        ];
}
