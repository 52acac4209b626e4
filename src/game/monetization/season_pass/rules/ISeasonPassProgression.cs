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
    void OnUnclaimedRewardsClaimed(SeasonPassMetadata metadata);
    void OnRewardsClaimed(SeasonPassRewardsCategoryEnum category, int stage);
    DateTime GetAboutToEndViewShownTimestamp();
    void OnAboutToEndViewShown(DateTime time);
    int GetNumberOfTimesAboutToEndViewShown();
    event Action SeasonPassPurchased;
    event Action SeasonPassPointsAdded;
    event Action UnclaimedRewardsClaimed;
}
