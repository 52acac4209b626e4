using CorvaneModules.Foundation;

namespace CorvaneModules.RuntimeConsole;

/// <summary>What the developer console offers: the console that marked commands may be registered with.</summary>
public sealed record TouchConsoleSystem(IRuntimeConsole runtimeConsole) : ISystem;

/// <summary>Starts the developer console, which the backquote key opens over the game.</summary>
/// <remarks>The console dims the game with a backdrop of its own, so the camera fade is only kept.</remarks>
public sealed class TouchConsoleSystemBuilder(ICameraFade cameraFade) : SystemBuilder<TouchConsoleSystem>
{
    public ICameraFade CameraFade => cameraFade;

    public override TouchConsoleSystem Build()
    {
        DeveloperConsoleView.Prepare();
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
