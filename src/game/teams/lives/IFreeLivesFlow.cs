namespace CorvaneModules.GameCore.Lives;

/// <summary>The way to the teammates who can give lives.</summary>
public interface IFreeLivesFlow
{
    bool IsAvailable();
    bool IsRunning();
    void Run();
}
