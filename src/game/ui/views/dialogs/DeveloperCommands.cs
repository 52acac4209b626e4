using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.BriskUi;

/// <summary>Opens the developer view, whose reset erases this device's progress.</summary>
public sealed class DeveloperCommands : BaseCommandHandler
{
    [CommandHandler(Name = "Developer.Open", Description = "Opens the view that erases this device's progress")]
    public static void Open() => UIViewManager.Instance.ShowView<DeveloperView>();
}
