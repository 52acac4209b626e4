using CorvaneModules.Foundation;

namespace CorvaneModules.RuntimeConsole;

/// <summary>What the developer console offers: the console that marked commands may be registered with.</summary>
public sealed record TouchConsoleSystem(IRuntimeConsole runtimeConsole) : ISystem;

/// <summary>Starts the developer console, which the backquote key opens over the game.</summary>
public sealed class TouchConsoleSystemBuilder(ICameraFade cameraFade) : SystemBuilder<TouchConsoleSystem>
{
    public override TouchConsoleSystem Build()
    {
        DeveloperConsoleView.Prepare(cameraFade);
        return new(new NullRuntimeConsole());
    }
}

/// <summary>The console integration of the maker's own command marks; this game registers none of them.</summary>
public sealed record RuntimeConsoleSystem : ISystem;

/// <summary>Keeps the runtime console it was given, and neither collects nor registers commands.</summary>
public sealed class RuntimeConsoleSystemBuilder(IRuntimeConsole runtimeConsole) : SystemBuilder<RuntimeConsoleSystem>
{
    public IRuntimeConsole RuntimeConsole => runtimeConsole;

    public override RuntimeConsoleSystem Build() => new();
}
