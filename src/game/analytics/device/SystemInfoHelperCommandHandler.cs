/*
 * Prints single values from SystemInfoHelper to the console, reading each one when its command
 * runs. Every command carries two attributes, one with a context and a short name and one with the
 * full dotted name, so a rename has to change both.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.SystemInformation;

/// <summary>Console commands that print what the game knows of its device.</summary>
public static class SystemInfoHelperCommandHandler
{
    /// <summary>
    /// Follows a rename of the class, while the dotted names below are literals and do not.
    /// </summary>
    private const string Context = nameof(SystemInfoHelper);

    /// <summary>
    /// The format needs a {0} for the value. Braces inside the value are harmless, since it is
    /// passed as an argument.
    /// </summary>
    private static void Print(string format, string value) =>
        BaseCommandHandler.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value));

    [ConsoleCommand(Context, "Signature", "Gets the signature of this build.")]
    [CommandHandler(Name = "SystemInfoHelper.Signature", Description = "Gets the signature of this build")]
    public static void Signature() => Print("Signature={0}", SystemInfoHelper.Signature);

    [ConsoleCommand(Context, "Model", "Gets the model of this device.")]
    [CommandHandler(Name = "SystemInfoHelper.Model", Description = "Gets the model of this device")]
    public static void Model() => Print("Model={0}", SystemInfoHelper.Model);

    [ConsoleCommand(Context, "Device", "Gets the device identifier of this device.")]
    [CommandHandler(Name = "SystemInfoHelper.Device", Description = "Gets the device identifier of this device")]
    public static void Device() => Print("Device={0}", SystemInfoHelper.Device);

    /// <summary>
    /// Prints Store=google on every device, because GetStore returns a constant.
    /// </summary>
    [ConsoleCommand(Context, "Store", "Gets the store from where the app was downloaded.")]
    [CommandHandler(Name = "SystemInfoHelper.Store", Description = "Gets the store from where the app was downloaded")]
    public static void Store() => Print("Store={0}", SystemInfoHelper.GetStore());
}
