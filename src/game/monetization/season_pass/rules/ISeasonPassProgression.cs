namespace CorvaneModules.SeasonPass;

/// <summary>
/// The one owner of the player's progress in the running season; every change saves, then raises its event.
/// <see cref="GetStage"/> and <see cref="GetPointsRemainingForStage"/> speak of positions in the track from 0; the
/// collected lists and the claims speak of an entry's <c>Stage</c> number.
/// </summary>
public interface ISeasonPassProgression
{
    int GetPoints();
    int GetStage();
    int GetPointsRemainingForStage(int targetStage);
    bool HasPurchasedSeasonPass();
    bool HasCollectedFreeReward(int stage);
    bool HasCollectedPremiumReward(int stage);
    void OnPointsAdded(int points);
    void OnSeasonPassPurchased();

    /// <summary>
    /// Saves the pass as bought without announcing it, for a pass handed out while another view still celebrates its
    /// purchase: <see cref="OnSeasonPassPurchased"/> announces it later, and a game closed meanwhile keeps it.
    /// </summary>
    void RecordSeasonPassPurchased();
    void OnUnclaimedRewardsClaimed(SeasonPassMetadata metadata);
    void OnRewardsClaimed(SeasonPassRewardsCategoryEnum category, int stage);
    DateTime GetAboutToEndViewShownTimestamp();
    void OnAboutToEndViewShown(DateTime time);
    int GetNumberOfTimesAboutToEndViewShown();
    event Action SeasonPassPurchased;
    event Action SeasonPassPointsAdded;
    event Action UnclaimedRewardsClaimed;
}
