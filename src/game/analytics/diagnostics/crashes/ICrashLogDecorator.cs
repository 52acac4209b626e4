namespace CorvaneModules.AppCenterCrashes;

/// <summary>Adds what the game knows of its own state to every crash report.</summary>
public interface ICrashLogDecorator
{
    /// <summary>A JSON object.</summary>
    string GetCrashLogExtraData();
}
