using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The showings that the running instance owes the player, kept in its record.</summary>
public static class AttemptsTournamentOwedShowings
{
    public static TournamentOwedShowings Of(IAttemptsTournamentActivation activation, IUserSettings userSettings) =>
        new(
            () => activation.HasActiveFeature() ? activation.GetInstanceCustomData() : null,
            userSettings.SaveLocalSettings
        );
}
