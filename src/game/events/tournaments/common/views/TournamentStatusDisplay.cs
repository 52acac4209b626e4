/*
 * Switches a tournament screen between its loading and error objects and writes the error's text.
 * Initialize supplies the text provider and the two identifiers, and should come before an error
 * is reported: without a provider the error object still appears, but its label keeps the text it
 * had. The identifiers are shown only along with an error.
 */
using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Shows that a tournament screen is loading, or why it could not.</summary>
public interface ITournamentStatusDisplay
{
    void ReflectLoadingStatus(LoadingStatus loadingStatus, LoadingType type, TournamentRequestError error);

    void ReflectLoadingStatusAlreadyPresented();
}

/// <inheritdoc cref="ITournamentStatusDisplay"/>
/// <remarks>An error names the instance and the bucket, so that a player's report can be traced on the service.</remarks>
public class TournamentStatusDisplay : Component, ITournamentStatusDisplay
{
    [Authored]
    private SceneObject loadingPivot = null!;

    [Authored]
    private SceneObject errorPivot = null!;

    [Authored]
    private UILabel errorLabel = null!;

    [Authored]
    private UILabel? tournamentIdentifiersLabel = null;

    /// <summary>
    /// Null until Initialize, which both reporting methods allow for.
    /// </summary>
    private ITournamentTextProvider? textProvider;
    private string tournamentId = "";
    private string tournamentBucketId = "";

    public void Initialize(ITournamentTextProvider textProvider, string tournamentId, string tournamentBucketId) =>
        (this.textProvider, this.tournamentId, this.tournamentBucketId) = (
            textProvider,
            tournamentId,
            tournamentBucketId
        );

    public void ReflectLoadingStatus(LoadingStatus loadingStatus, LoadingType type, TournamentRequestError error)
    {
        // Each object follows its own status, so Loaded hides both.
        loadingPivot.SetActive(loadingStatus == LoadingStatus.Loading);
        errorPivot.SetActive(loadingStatus == LoadingStatus.Error);
        ShowIdentifiers(loadingStatus == LoadingStatus.Error);
        if (loadingStatus != LoadingStatus.Error || textProvider is null)
            return;
        // The type matters only for an error; a value outside the two known ones gets the general
        // message.
        errorLabel.text = type switch
        {
            LoadingType.Leaderboard => textProvider.GetLocalizedLeaderboardErrorMessage(error),
            LoadingType.Reward => textProvider.GetLocalizedRewardErrorMessage(error),
            _ => textProvider.GetLocalizedErrorMessage(error),
        };
    }

    public void ReflectLoadingStatusAlreadyPresented()
    {
        // Sets the error state directly, since this case has no LoadingStatus or request error of
        // its own.
        loadingPivot.SetActive(false);
        errorPivot.SetActive(true);
        if (textProvider is not null)
            errorLabel.text = textProvider.GetLocalizedAlreadyPresentedErrorMessage();
        ShowIdentifiers(true);
    }

    /// <summary>
    /// For example, "ID: 42 - B: 7" for the identifiers 42 and 7.
    /// </summary>
    public static string IdentifiersText(string tournamentId, string tournamentBucketId) =>
        string.Format(CultureInfo.InvariantCulture, "ID: {0} - B: {1}", tournamentId, tournamentBucketId);

    private void ShowIdentifiers(bool shown)
    {
        if (tournamentIdentifiersLabel is null)
            return;
        // The label is optional, and its text is written only on showing, so identifiers given
        // later appear with the next error.
        tournamentIdentifiersLabel.SceneObject.SetActive(shown);
        if (shown)
            tournamentIdentifiersLabel.text = IdentifiersText(tournamentId, tournamentBucketId);
    }
}
