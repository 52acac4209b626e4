using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>The zero-based main progress in a profile's public data; 0 when it holds none.</summary>
public interface IProfileProgressProvider
{
    int GetProgress(IProfile profile);
}
