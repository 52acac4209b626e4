/*
 * Loads each asset through Resources.Require by a fixed path, typed as its caller needs it. The
 * button handlers and the badge controller call these getters while passing arguments to their
 * base constructors, so an asset is needed as soon as its user is built.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.MenuTutorial;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The few tournament assets that ship with the game rather than in the feature's bundle: they must exist
/// before any bundle is downloaded.</summary>
public interface IAttemptsTournamentResourceAssetModel
{
    MenuTutorialDatabase GetAttemptsTournamentTutorialDatabase();

    ButtonAreaButton GetAttemptsTournamentLevelStartBadge();

    AttemptsTournamentEOCMapButton GetAttemptsTournamentEOCMapButton();

    AttemptsTournamentMPMapButton GetAttemptsTournamentMPMapButton();
}

/// <inheritdoc cref="IAttemptsTournamentResourceAssetModel"/>
public sealed class AttemptsTournamentResourceAssetModel : IAttemptsTournamentResourceAssetModel
{
    public MenuTutorialDatabase GetAttemptsTournamentTutorialDatabase() =>
        Resources.Require<MenuTutorialDatabase>("AttemptsTournament/AttemptsTournamentTutorialDatabase");

    public ButtonAreaButton GetAttemptsTournamentLevelStartBadge() =>
        Resources.Require<ButtonAreaButton>("AttemptsTournament/AttemptsTournamentLevelStartBadge");

    public AttemptsTournamentEOCMapButton GetAttemptsTournamentEOCMapButton() =>
        Resources.Require<AttemptsTournamentEOCMapButton>("AttemptsTournament/AttemptsTournamentEOCMapButton");

    /// <summary>
    /// The handler's OnButtonCreated ignores a copy that is not of its button type, so this return
    /// type and the handler's type argument must change together.
    /// </summary>
    public AttemptsTournamentMPMapButton GetAttemptsTournamentMPMapButton() =>
        Resources.Require<AttemptsTournamentMPMapButton>("AttemptsTournament/AttemptsTournamentMPMapButton");
}
