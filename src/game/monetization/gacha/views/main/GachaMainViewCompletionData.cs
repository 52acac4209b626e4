using Orvelind.Engine.Graphics;

namespace CorvaneModules.Gacha;

/// <summary>The collection's prize as the home and end views show it.</summary>
public sealed class GachaMainViewCompletionData
{
    public string Name { get; set; } = "";

    public Texture? TextureFromUrl { get; set; }

    /// <summary>The chest tier of the prize's picture as decimal digits; empty for none.</summary>
    public string ChestId { get; set; } = "";

    /// <summary>For each set in the metadata's order: every card owned.</summary>
    public List<bool> SetCompletionStatus { get; set; } = [];

    /// <summary>For each set in the metadata's order: how its lock is shown.</summary>
    public List<GachaMainViewLockState> LockStates { get; set; } = [];

    public bool CanClaim { get; set; }

    public bool AlreadyClaimed { get; set; }

    /// <summary>The pet or outfit whose model stands for the prize.</summary>
    public string SpecialRewardImage { get; set; } = "";

    public GachaCompletionRewardType RewardType { get; set; }
}
