using CorvaneModules.Foundation;

namespace CorvaneModules.RuntimeConsole;

/// <summary>The console integration of the maker's own command marks; this game registers none of them.</summary>
public sealed record RuntimeConsoleSystem : ISystem;

/// <summary>Keeps the runtime console it was given, and neither collects nor registers commands.</summary>
public sealed class RuntimeConsoleSystemBuilder(IRuntimeConsole runtimeConsole) : SystemBuilder<RuntimeConsoleSystem>
{
    public IRuntimeConsole RuntimeConsole => runtimeConsole;

    public override RuntimeConsoleSystem Build() => new();
}
