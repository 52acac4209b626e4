using CorvaneModules.RuntimeConsole;

namespace CorvaneModules.SystemInformation;

/// <summary>Console commands that print what the game knows of its device.</summary>
public static class SystemInfoHelperCommandHandler
{
    private const string Context = nameof(SystemInfoHelper);

    private static void Print(string format, string value) =>
        EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value));

    [ConsoleCommand(Context, "Signature", "Gets the signature of this build.")]
    public static void Signature() => Print("Signature={0}", SystemInfoHelper.Signature);

    [ConsoleCommand(Context, "Model", "Gets the model of this device.")]
    public static void Model() => Print("Model={0}", SystemInfoHelper.Model);

    [ConsoleCommand(Context, "Device", "Gets the device identifier of this device.")]
    public static void Device() => Print("Device={0}", SystemInfoHelper.Device);

    [ConsoleCommand(Context, "Store", "Gets the store from where the app was downloaded.")]
    public static void Store() => Print("Store={0}", SystemInfoHelper.GetStore());
}
