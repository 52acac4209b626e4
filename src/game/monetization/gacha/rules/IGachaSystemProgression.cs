namespace CorvaneModules.Gacha;

/// <summary>The one owner of the player's gacha state in the active instance; every change saves, then raises its event.</summary>
public interface IGachaSystemProgression
{
    int GetGachaTokens();
    void OnGachaTokensAdded(int val);
    void OnGachaTokensSpent(int val);
    int GetDuplicateTokens();
    void OnDuplicateTokensAdded(int val);
    void OnDuplicateTokensSpent(int val);
    void OnCardReceived(string cardId);
    bool IsCardAvailableInInventory(string cardId, string setId);
    bool IsCompletionRewardCollected();
    void OnCompletionRewardCollected();
    bool IsSetRewardCollected(string name);
    void OnSetRewardCollected(string name);
    void SetMachineCooldownEndTime(CurrencyEnum currency, DateTime endTime);
    DateTime GetMachineCooldownEndTime(CurrencyEnum currency);
    void IncrementPackPullCount(string packName);
    int GetPackPullCount(string packName);
    void AddDuplicateTokensIfNotAlreadyOverflowing(int amount);

    /// <summary>Amount changed, total after.</summary>
    event Action<int, int> GachaTokensAdded;
    event Action<int, int> GachaTokensSpent;
    event Action<int, int> DuplicateTokensAdded;
    event Action<int, int> DuplicateTokensSpent;
    event Action<string> CardAddedToInventory;

    /// <summary>Card id, duplicate tokens actually gained (0 when the cap stopped them).</summary>
    event Action<string, int> CardConvertedToDuplicateTokens;

    /// <summary>Set name, 1-based set index.</summary>
    event Action<string, int> SetRewardClaimed;
}
