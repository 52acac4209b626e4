namespace CorvaneModules.InAppPurchase;

/// <summary>The purchase road's log lines, under the "IAP" category.</summary>
public static class IAPLog
{
    public const string Category = "IAP";

    public static void Info(string message) => EngineLog.Info($"[{Category}] {message}");

    public static void Warning(string message) => EngineLog.Warning($"[{Category}] {message}");
}
