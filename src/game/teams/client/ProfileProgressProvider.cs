using CorvaneModules.MainLevels;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Teams;

namespace Moravel.Teams;

/// <summary>How far a player is, from what their profile shows of the main progression; 0 when it shows nothing.</summary>
public sealed class ProfileProgressProvider : IProfileProgressProvider
{
    public int GetProgress(IProfile profile) => profile.GetPublicData<MainProgressionModel.PublicData>()?.Progress ?? 0;
}
