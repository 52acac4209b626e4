/*
 * Renders the routine stack as text, from the outermost routine to the one on top, without
 * changing it. FiberUnhandledException embeds the long form; a routine that throws is still on the
 * stack by then, so the report lists it last.
 */
using System.Text;

namespace Fibers;

// How a fiber describes itself in failure reports and logs.
public sealed partial class Fiber
{
    public override string ToString()
    {
        var text = new StringBuilder(" - ");
        foreach (var (depth, state) in cor.Index())
        {
            // The first entry follows the dash prefix; later ones are indented, by 5 spaces at
            // depth 1 and 7 at depth 2.
            if (depth > 0)
                text.Append(' ', 3 + 2 * depth);
            text.Append($"{depth + 1}: {state.Code} ");
            Describe("onEnter", state.Entered);
            Describe("onExit", state.Exited);
            Describe("onLeave", state.Left);
            Describe("onTerminate", state.Terminated);
            text.AppendLine();
        }
        return text.ToString();

        void Describe(string name, Action? handler)
        {
            if (handler is not null)
                text.Append($"\n {name} = {handler.Method.DeclaringType}.{handler.Method.Name}");
        }
    }

    public string ToShortString() => string.Concat(cor.Select(state => $"{state.Code} "));

    public void Log() => EngineLog.Info($"[{Time.Frame}] fiber:{this}  code:{Top?.Code.ToString() ?? "empty"}");
}
