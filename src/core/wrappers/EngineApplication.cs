namespace CorvaneModules.RuntimeTools;

/// <summary>The application's services that a module can be handed a substitute for.</summary>
public interface IEngineApplication
{
    void Quit();

    string GetEngineVersion();

    Reachability GetInternetReachability();
}

/// <summary>The running application.</summary>
public sealed class EngineApplication : IEngineApplication
{
    public void Quit() => Application.Quit();

    public string GetEngineVersion() => Application.Version;

    public Reachability GetInternetReachability() => Application.Reachability;
}
