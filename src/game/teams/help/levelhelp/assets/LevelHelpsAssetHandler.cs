namespace CorvaneModules.LevelHelps.Assets;

/// <summary>Decides whether the help bundle may leave memory: only when every context agrees.</summary>
public interface ILevelHelpsAssetHandler
{
    bool ShouldUnloadBundle();

    void Register(ILevelHelpsAssetHandlerContextProvider provider);
}

/// <inheritdoc/>
public sealed class LevelHelpsAssetHandler : ILevelHelpsAssetHandler
{
    private readonly List<ILevelHelpsAssetHandlerContextProvider> providers = [];

    /// <summary>True with no context registered: nothing then wants the bundle.</summary>
    public bool ShouldUnloadBundle() => providers.TrueForAll(provider => provider.ShouldUnloadBundle());

    public void Register(ILevelHelpsAssetHandlerContextProvider provider) => providers.Add(provider);
}
