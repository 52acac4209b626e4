using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace Moravel.Map;

/// <summary>Shows and hides the streaming overlay from the developer console.</summary>
public sealed class MapAreaSceneControllerConsoleCommands : BaseCommandHandler
{
    [CommandHandler]
    public static void Show() => MapAreaSceneControllerDebugOverlay.Show();

    [CommandHandler]
    public static void Hide() => MapAreaSceneControllerDebugOverlay.Hide();
}
