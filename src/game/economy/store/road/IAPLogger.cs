namespace CorvaneModules.InAppPurchase;

/// <summary>The purchase module's log lines, under one category.</summary>
public interface IIAPLogger
{
    void Log(string message);
    void Warning(string message);
    void Error(string message);
}

public sealed class IAPLogger : IIAPLogger
{
    public const string InAppPurchaseCategory = "IAP";

    // At the info level, so that the road of every purchase can be followed in the game's log.
    public void Log(string message) => CorvaneLogger.Log.Info(InAppPurchaseCategory, () => message);

    public void Warning(string message) => CorvaneLogger.Log.Warning(InAppPurchaseCategory, () => message);

    public void Error(string message) => CorvaneLogger.Log.Error(InAppPurchaseCategory, () => message);
}
