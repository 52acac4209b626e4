using CorvaneModules.ProfileSynchronization;

namespace Orvelind.Profiles;

/// <summary>Gives a stored profile whose avatar lost its id or type a picture that every client can draw.</summary>
public sealed class TempProfileCacheFixer(IProfileAccess profileAccess)
{
    public const string FallbackAvatarId = "default";

    public void FixCache()
    {
        if (!profileAccess.HasValidLocalProfile())
            return;
        var data = profileAccess.GetLocalProfile().GetProfileData();
        if (data.Avatar is { Id.Length: > 0, Type.Length: > 0 })
            return;
        // Stored with the next write of the local profile.
        data.Avatar = new()
        {
            Id = FallbackAvatarId,
            Type = "game",
            Features = data.Avatar?.Features,
        };
    }
}
