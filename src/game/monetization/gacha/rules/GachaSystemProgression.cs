/*
 * Changes to tokens, cards, claimed rewards, cooldowns and pull counts go through here into the
 * running instance's saved data. A writer fetches that data through Active or Functional, returns
 * without effect when it is null, changes it in place and saves; those that have an event raise it
 * last. Both token balances share Add and Spend, steered by a TokenCount. A received card is
 * either stored under its set or, when already held, turned into duplicate tokens through the
 * capped addition, which ends in the same Add. Card sets, rarities and the cap come from the
 * metadata, while what the player holds comes from the instance data.
 */
using System.Globalization;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

/// <summary>
/// Holds no state of its own: it reads the active instance at every call, so a new instance, an end or a merge counts at
/// once. Tokens and cards count only while the instance is functional (some card still missing).
/// </summary>
public sealed class GachaSystemProgression(
    IUserSettings userSettings,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemLogger logger
) : IGachaSystemProgression
{
    /// <summary>
    /// The events start with a handler that does nothing, so they can be raised without a null
    /// check.
    /// </summary>
    public event Action<int, int> GachaTokensAdded = (_, _) => { };
    public event Action<int, int> GachaTokensSpent = (_, _) => { };
    public event Action<int, int> DuplicateTokensAdded = (_, _) => { };
    public event Action<int, int> DuplicateTokensSpent = (_, _) => { };
    public event Action<string> CardAddedToInventory = _ => { };
    public event Action<string, int> CardConvertedToDuplicateTokens = (_, _) => { };
    public event Action<string, int> SetRewardClaimed = (_, _) => { };

    /// <summary>
    /// Rewards, cooldowns, pull counts and balance reads go through this one and not Functional:
    /// once the last card is held the instance is no longer functional, yet its set and collection
    /// rewards must still be claimable.
    /// </summary>
    private GachaSystemInstanceCustomData? Active =>
        featureDataProvider.IsActive ? featureDataProvider.GetInstanceCustomData() : null;

    private GachaSystemInstanceCustomData? Functional =>
        featureDataProvider.IsFunctional ? featureDataProvider.GetInstanceCustomData() : null;

    /// <summary>
    /// Without metadata this is a fresh empty list, so lookups find no set and callers need no null
    /// check.
    /// </summary>
    private List<Set> MetaSets => featureDataProvider.MetaData?.SetList.Sets ?? [];

    public int GetGachaTokens() => Active?.GachaTokens ?? 0;

    /// <summary>
    /// The event's handlers are read here, before the change, so one subscribed while Add runs is
    /// not called for this addition.
    /// </summary>
    public void OnGachaTokensAdded(int val) => Add(val, GachaTokenCount, GachaTokensAdded);

    public void OnGachaTokensSpent(int val) =>
        Spend(val, GachaTokenCount, GachaSystemExceptionMessages.NOT_ENOUGH_GACHA_TOKENS_TO_SPEND, GachaTokensSpent);

    public int GetDuplicateTokens() => Active?.DuplicateTokens ?? 0;

    public void OnDuplicateTokensAdded(int val) => Add(val, DuplicateTokenCount, DuplicateTokensAdded);

    public void OnDuplicateTokensSpent(int val) =>
        Spend(
            val,
            DuplicateTokenCount,
            GachaSystemExceptionMessages.NOT_ENOUGH_DUPLICATE_TOKENS_TO_SPEND,
            DuplicateTokensSpent
        );

    /// <summary>One of the instance's two token counts, read and written, with its spends.</summary>
    private readonly record struct TokenCount(
        Func<GachaSystemInstanceCustomData, int> Get,
        Action<GachaSystemInstanceCustomData, int> Set,
        Func<GachaTokenSpends, List<string>> Spent
    );

    /// <summary>
    /// Spent creates the record's list on first use, so data saved without one still takes a spend.
    /// </summary>
    private static readonly TokenCount GachaTokenCount = new(
        data => data.GachaTokens,
        (data, n) => data.GachaTokens = n,
        spent => spent.GachaSpends ??= []
    );

    private static readonly TokenCount DuplicateTokenCount = new(
        data => data.DuplicateTokens,
        (data, n) => data.DuplicateTokens = n,
        spent => spent.DuplicateSpends ??= []
    );

    /// <summary>Adds to the count, saves, and reports the amount and the new total.</summary>
    private void Add(int val, TokenCount count, Action<int, int> added)
    {
        if (Functional is not { } data)
            return;
        // The instance data is fetched once and kept in a local, so the count written and the
        // total reported belong to the same instance.
        count.Set(data, count.Get(data) + val);
        userSettings.SaveLocalSettings();
        added(val, count.Get(data));
    }

    /// <summary>As <see cref="Add"/> the other way; spending more than there is is reported, and still spent.</summary>
    private void Spend(int val, TokenCount count, string notEnough, Action<int, int> spent)
    {
        if (Functional is not { } data)
            return;
        // With 3 held and 5 to spend, the shortage goes to the logger; if that call returns, the
        // balance becomes -2 and the event carries (5, -2).
        if (count.Get(data) < val)
            logger.Exception(Format(notEnough, count.Get(data), val));
        count.Set(data, count.Get(data) - val);
        // In the same save as the count, so that the copy's count always holds the spends of its own record.
        if (val > 0)
            GachaTokenSpends.Record(count.Spent(data.TokensSpent ??= new()), val);
        userSettings.SaveLocalSettings();
        spent(val, count.Get(data));
    }

    public void OnCardReceived(string cardId)
    {
        // Card gains stop with the instance's last missing card: after it, a further card is
        // neither stored nor converted.
        if (Functional is not { } data)
            return;
        var setId = GetSetId(cardId);
        if (setId == "")
            logger.Exception(
                string.Format(
                    CultureInfo.InvariantCulture,
                    GachaSystemExceptionMessages.CARD_NOT_DEFINED_IN_METADATA,
                    cardId
                )
            );
        if (IsCardAvailableInInventory(cardId, setId))
        {
            // The gain is measured as a difference because the conversion returns nothing and the
            // cap may have refused it. DuplicateTokensAdded is raised inside the conversion, hence
            // before CardConvertedToDuplicateTokens.
            var before = data.DuplicateTokens;
            ConvertCardToDuplicateTokens(cardId, setId);
            CardConvertedToDuplicateTokens(cardId, data.DuplicateTokens - before);
            return;
        }
        AddCardToInventory(data, cardId, setId);
        CardAddedToInventory(cardId);
    }

    /// <summary>
    /// Reads the instance data without asking whether the instance is active or functional, so a
    /// complete collection still answers true for its cards.
    /// </summary>
    public bool IsCardAvailableInInventory(string cardId, string setId) =>
        featureDataProvider
            .GetInstanceCustomData()
            ?.SetsData.Sets.Any(set =>
                string.Equals(set.Name, setId, StringComparison.Ordinal)
                && set.Cards.Any(card => string.Equals(card.Id, cardId, StringComparison.Ordinal))
            )
        ?? false;

    public bool IsCompletionRewardCollected() => Active?.CompletionRewardCollected ?? false;

    public void OnCompletionRewardCollected()
    {
        if (Active is not { } data)
            return;
        data.CompletionRewardCollected = true;
        userSettings.SaveLocalSettings();
    }

    public bool IsSetRewardCollected(string name) =>
        Active is { } data && FirstSet(data, name)?.SetRewardCollected == true;

    /// <summary>
    /// A set has an entry in the saved data only once one of its cards was stored; for a set
    /// without one nothing is marked, saved or raised.
    /// </summary>
    public void OnSetRewardCollected(string name)
    {
        if (Active is not { } data || FirstSet(data, name) is not { } set)
            return;
        set.SetRewardCollected = true;
        userSettings.SaveLocalSettings();
        SetRewardClaimed(name, GetSetIndex(name));
    }

    public void SetMachineCooldownEndTime(CurrencyEnum currency, DateTime endTime)
    {
        if (Active is not { } data)
            return;
        // The currency's enum name is the saved key, so renaming a member would lose the cooldowns
        // already stored under it.
        data.MachineCurrencyToCooldownTimeEndMap[currency.ToString()] = endTime;
        userSettings.SaveLocalSettings();
    }

    /// <summary>
    /// With no cooldown stored the answer is the server's present time, an end already reached, so
    /// callers need no separate case for it.
    /// </summary>
    public DateTime GetMachineCooldownEndTime(CurrencyEnum currency) =>
        Active is { } data && data.MachineCurrencyToCooldownTimeEndMap.TryGetValue(currency.ToString(), out var end)
            ? end
            : featureDataProvider.ServerDateTime();

    public void IncrementPackPullCount(string packName)
    {
        if (Active is not { } data)
            return;
        // A pack not yet in the map counts as 0, so its first pull stores 1.
        data.PackNameToPullCountMap[packName] = data.PackNameToPullCountMap.GetValueOrDefault(packName) + 1;
        userSettings.SaveLocalSettings();
    }

    public int GetPackPullCount(string packName) => Active?.PackNameToPullCountMap.GetValueOrDefault(packName) ?? 0;

    /// <summary>Only the balance before is compared with the cap, so the last addition may carry it past.</summary>
    public void AddDuplicateTokensIfNotAlreadyOverflowing(int amount)
    {
        // With a cap of 100, a balance of 99 plus 5 gives 104, and the next addition is refused.
        // Metadata without a duplicates machine leaves the balance practically uncapped.
        var cap = featureDataProvider.MetaData?.MachineList.For(CurrencyEnum.Duplicates)?.Amount ?? int.MaxValue;
        if (GetDuplicateTokens() < cap)
            OnDuplicateTokensAdded(amount);
    }

    private string GetSetId(string cardId) =>
        MetaSets
            .FirstOrDefault(set => set.Cards.Any(card => string.Equals(card.Id, cardId, StringComparison.Ordinal)))
            ?.Name
        ?? "";

    private CardRarityEnum GetCardRarity(string cardId) =>
        MetaSets
            .SelectMany(set => set.Cards)
            .FirstOrDefault(card => string.Equals(card.Id, cardId, StringComparison.Ordinal))
            ?.Rarity
        ?? CardRarityEnum.Undefined;

    private void AddCardToInventory(GachaSystemInstanceCustomData data, string cardId, string setId)
    {
        var set = FirstSet(data, setId);
        if (set is null)
            data.SetsData.Sets.Add(new SetData(setId, [new CardData(cardId)], false));
        else
            set.Cards.Add(new CardData(cardId));
        userSettings.SaveLocalSettings();
    }

    private void ConvertCardToDuplicateTokens(string cardId, string setId)
    {
        var rarity = GetCardRarity(cardId);
        var duplicates = featureDataProvider.MetaData?.Duplicates ?? new();
        // A card whose rarity is undefined, or that the metadata lacks, throws here, before the
        // balance is touched.
        var amount = rarity switch
        {
            CardRarityEnum.Common => duplicates.ContributionCommon,
            CardRarityEnum.Rare => duplicates.ContributionRare,
            CardRarityEnum.SuperRare => duplicates.ContributionSuperRare,
            _ => throw new GachaSystemException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    GachaSystemExceptionMessages.CARD_IN_METADATA_WITH_UNDEFINED_RARITY,
                    cardId,
                    setId
                )
            ),
        };
        AddDuplicateTokensIfNotAlreadyOverflowing(amount);
    }

    /// <summary>
    /// The third set gives 3; an unknown name stays -1, since adding one to it would give 0.
    /// </summary>
    private int GetSetIndex(string name)
    {
        var index = MetaSets.FindIndex(set => string.Equals(set.Name, name, StringComparison.Ordinal));
        return index < 0 ? -1 : index + 1;
    }

    /// <summary>
    /// Marking a reward and reading the mark both use the first entry of that name, so they agree
    /// even if the saved data holds two.
    /// </summary>
    private static SetData? FirstSet(GachaSystemInstanceCustomData data, string name) =>
        data.SetsData.Sets.FirstOrDefault(set => string.Equals(set.Name, name, StringComparison.Ordinal));

    private static string Format(string text, int available, int spend) =>
        string.Format(CultureInfo.InvariantCulture, text, available, spend);
}
