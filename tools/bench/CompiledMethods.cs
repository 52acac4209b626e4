using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The methods that the runtime compiles on the thread that made this, each with its moment, from the runtime's own
/// events: what a slow frame compiled, by name, where the frame's cost only counts them. Listening costs a little at
/// every compile, so a figure listens only when <c>./dev bench --compiled</c> asks.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    public const string Variable = "ORVELIND_BENCH_COMPILED";

    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const int JittingStarted = 145;

    // Set before the base's constructor, which may already enable the runtime's source.
    private readonly long thread = OperatingSystem.IsLinux() ? ThreadId() : 0;
    private readonly ConcurrentQueue<(DateTime At, string Name)> compiled = new();

    /// <summary>One for the calling thread when the variable asks for it; null otherwise.</summary>
    public static CompiledMethods? IfAsked() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } ? new CompiledMethods() : null;

    /// <summary>The methods compiled between the two moments of the machine's clock, in order.</summary>
    public List<string> Between(DateTime from, DateTime to) =>
        [.. compiled.Where(entry => entry.At > from && entry.At <= to).Select(entry => entry.Name)];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != JittingStarted || written.OSThreadId != thread || written.Payload is not { } payload)
            return;
        var type = Field(written, payload, "MethodNamespace");
        var name = Field(written, payload, "MethodName");
        compiled.Enqueue((written.TimeStamp.ToUniversalTime(), $"{type}.{name}"));
    }

    private static string Field(EventWrittenEventArgs written, IReadOnlyList<object?> payload, string field) =>
        written.PayloadNames?.IndexOf(field) is >= 0 and var index ? payload[index]?.ToString() ?? "" : "";

    [DllImport("libc.so.6", EntryPoint = "gettid")]
    private static extern int ThreadId();
}
