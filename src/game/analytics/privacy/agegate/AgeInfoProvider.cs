using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AgeInfo;

/// <summary>The game's configuration of the gate. A player who is too young is not told why the gate stays.</summary>
public sealed class AgeInfoProvider(IConfigurationManager configurationManager) : AgeInfoManager.IDataProvider
{
    public AgeInfoConfig Config => configurationManager.GetConfig<AgeInfoConfig>();

    public void ShowInvalidAgeView(int ageThreshold) { }
}
