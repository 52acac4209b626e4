using ECS;

namespace Match3.Logic;

/// <summary>What a group of at least a certain size turns into.</summary>
public abstract class MergeRule
{
    /// <summary>For a combo, the kind of the partner.</summary>
    [JsonSerializable("matchId")]
    public string? MatchId { get; set; }

    [JsonSerializable("minAmount")]
    public int MinAmount { get; set; }

    /// <summary>Only the id is used.</summary>
    [JsonSerializable("pieceToSpawn")]
    public EntityType PieceToSpawn { get; set; }

    /// <summary>The place of the first rule that applies, or -1.</summary>
    internal static int IndexIn<T>(List<T> rules, int amount, string? matchId)
        where T : MergeRule => rules.FindIndex(rule => rule.MinAmount <= amount && rule.MatchId == matchId);

    internal static int SmallestAmountIn(IEnumerable<MergeRule> rules) => rules.Min(rule => (int?)rule.MinAmount) ?? 0;
}
