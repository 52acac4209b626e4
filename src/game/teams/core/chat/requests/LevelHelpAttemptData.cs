using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>One helper's attempt at a teammate's level.</summary>
public sealed class LevelHelpAttemptData
{
    public ProfileData Profile { get; set; } = ProfileData.Null;
    public bool Succeeded { get; set; }

    /// <summary>When the attempt was made, as the service wrote it.</summary>
    public string AttemptedData { get; set; } = "";

    public static LevelHelpAttemptData From(LevelHelpAttemptDTO record) =>
        new()
        {
            Profile = record.Profile is { } profile ? ProfileData.From(profile) : ProfileData.Null,
            Succeeded = record.PassedLevel,
            AttemptedData = record.AttemptedAt ?? "",
        };
}
