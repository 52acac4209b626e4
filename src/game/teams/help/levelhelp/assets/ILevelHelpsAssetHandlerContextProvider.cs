namespace CorvaneModules.LevelHelps.Assets;

/// <summary>One context's wish to drop the help bundle from memory after its download.</summary>
public interface ILevelHelpsAssetHandlerContextProvider
{
    bool ShouldUnloadBundle();
}
