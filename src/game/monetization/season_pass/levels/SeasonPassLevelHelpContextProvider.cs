using CorvaneModules.LevelHelps;

namespace CorvaneModules.SeasonPass;

/// <summary>A level played to help a teammate earns the helper no season points.</summary>
public sealed class SeasonPassLevelHelpContextProvider(ILevelHelpState levelHelpState)
    : ISeasonPassPlayLevelContextProvider
{
    public bool ShouldCountPoints() => !levelHelpState.IsHelpInProgress;
}
