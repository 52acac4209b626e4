using CorvaneModules.Foundation;
using CorvaneModules.UserSettings;

namespace Moravel.Props;

/// <summary>What the props module offers.</summary>
public sealed record PropsSystem(IPropsModel Model) : ISystem;

/// <summary>Builds the props model over the player's settings.</summary>
public sealed class PropsSystemBuilder(IUserSettings userSettings) : SystemBuilder<PropsSystem>
{
    public override PropsSystem Build() => new(new PropsModel(userSettings));
}
