/*
 * Appends each engine log line to a list from construction until disposal.
 */
using Orvelind.Engine;

namespace Orvelind.Testing;

/// <summary>Collects the engine's log until it is disposed.</summary>
public sealed class LogRecorder : IDisposable
{
    public LogRecorder() => EngineLog.Written += Lines.Add;

    public List<LogLine> Lines { get; } = [];

    public IEnumerable<string> Of(LogKind kind) => Lines.Where(line => line.Kind == kind).Select(line => line.Message);

    /// <summary>
    /// Unsubscribes since delegates on the same list and method compare equal.
    /// </summary>
    public void Dispose() => EngineLog.Written -= Lines.Add;
}
