using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using CorvaneModules.Privacy;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;

namespace Moravel.PersonalData;

/// <summary>What the personal properties provider offers to the privacy module.</summary>
public sealed record PersonalPropertiesProviderSystem(IPersonalProperties PersonalProperties) : ISystem;

/// <summary>Builds the personal properties provider.</summary>
public sealed class PersonalPropertiesProviderSystemBuilder(
    IAccount account,
    ISystemInfo systemInfo,
    IFacebookCache facebookCache
) : SystemBuilder<PersonalPropertiesProviderSystem>
{
    public override PersonalPropertiesProviderSystem Build() =>
        new(new PersonalProperties(account, systemInfo, facebookCache));
}
