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
