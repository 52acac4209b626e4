using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Gacha;

/// <summary>The player's state in one instance, saved with the user settings and merged with the cloud copy.</summary>
public sealed class GachaSystemInstanceCustomData : FeatureInstanceCustomData
{
    [JsonSerializable("gt")]
    public int GachaTokens { get; set; }

    [JsonSerializable("dt")]
    public int DuplicateTokens { get; set; }

    [JsonSerializable("sd")]
    public SetsData SetsData { get; set; } = new();

    [JsonSerializable("crc")]
    public bool CompletionRewardCollected { get; set; }

    /// <summary>Keyed by the currency's value name.</summary>
    [JsonSerializable("mctctem")]
    public Dictionary<string, DateTime> MachineCurrencyToCooldownTimeEndMap { get; set; } = [];

    [JsonSerializable("pntpcm")]
    public Dictionary<string, int> PackNameToPullCountMap { get; set; } = [];

    [JsonSerializable("ivs")]
    public bool IntroViewSeen { get; set; }

    [JsonSerializable("ctpcm")]
    public Dictionary<string, int> CurrencyToPullCountMap { get; set; } = [];

    /// <summary>
    /// What each device has spent of the two token counts, which the merge's larger count would otherwise give back.
    /// Absent from saves written before it, which then merge as the counts alone do.
    /// </summary>
    [JsonSerializable("tsbd")]
    public GachaTokenSpends TokensSpent { get; set; } = new();
}

/// <summary>What every instance of the type shares.</summary>
public sealed class GachaSystemTypeCustomData : FeatureTypeCustomData
{
    [JsonSerializable("icgafaao")]
    public bool InitialCurrencyGrantedAfterFeatureActivationAtleastOnce { get; set; }
}

/// <summary>The cards owned, by set.</summary>
public sealed class SetsData
{
    [JsonSerializable("s")]
    public List<SetData> Sets { get; set; } = [];
}

/// <summary>The player's part of one set: the cards in the order of receipt, never twice the same.</summary>
public sealed class SetData
{
    public SetData() { }

    public SetData(string name) => Name = name;

    /// <summary>Copies the list, so that a card added here does not reach the source.</summary>
    public SetData(string name, List<CardData> cards, bool setRewardCollected)
    {
        Name = name;
        Cards = [.. cards];
        SetRewardCollected = setRewardCollected;
    }

    [JsonSerializable("name")]
    public string Name { get; set; } = "";

    [JsonSerializable("c")]
    public List<CardData> Cards { get; set; } = [];

    [JsonSerializable("src")]
    public bool SetRewardCollected { get; set; }
}

/// <summary>One owned card.</summary>
public sealed class CardData
{
    public CardData() { }

    public CardData(string id) => Id = id;

    [JsonSerializable("cid")]
    public string Id { get; set; } = "";
}
