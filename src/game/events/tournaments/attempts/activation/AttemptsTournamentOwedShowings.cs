using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The showings that the running instance owes the player, kept in its record.</summary>
public static class AttemptsTournamentOwedShowings
{
    /// <param name="device">This device, which owes the views of the claims made on it; empty where none is
    /// told.</param>
    /// <param name="tiers">The variant's record across instances, where it has tiers.</param>
    public static TournamentOwedShowings Of(
        IAttemptsTournamentActivation activation,
        IUserSettings userSettings,
        string device = "",
        Func<ITournamentTierTypeCustomData?>? tiers = null
    ) =>
        new(
            () => activation.HasActiveFeature() ? activation.GetInstanceCustomData() : null,
            userSettings.SaveLocalSettings,
            device,
            tiers
        );
}
