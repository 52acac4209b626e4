namespace CorvaneModules.LoadingScreens;

/// <summary>Holds the loading screen for a moment and a half of real time, whatever the game's time scale.</summary>
public sealed class FakeLoadingBlock : ILoadingBlock
{
    private const float HoldSeconds = 1.5f;

    private readonly float startTime = Time.SinceStartup;

    public bool LoadingCompleted() => Time.SinceStartup - startTime > HoldSeconds;
}
