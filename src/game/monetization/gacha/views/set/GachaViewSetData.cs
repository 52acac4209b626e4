using Orvelind.Engine.Graphics;

namespace CorvaneModules.Gacha;

/// <summary>One set as a set's page, the home view's set panel or the end view shows it.</summary>
public sealed class GachaViewSetData
{
    /// <summary>The set's name, which is also its id.</summary>
    public string Name { get; set; } = "";

    /// <summary>The chest tier of the set's reward as decimal digits, or empty.</summary>
    public string ChestImage { get; set; } = "";

    /// <summary>The first pet or outfit of the set's reward, or empty.</summary>
    public string SpecialRewardImage { get; set; } = "";

    /// <summary>
    /// The card whose picture stands for the set when it has neither a served picture, a chest nor a pet or outfit to
    /// show; empty for none.
    /// </summary>
    public string CardImage { get; set; } = "";

    /// <summary>Whether <see cref="CardImage"/> is owned: a silhouette until it is.</summary>
    public bool CardImageOwned { get; set; }

    /// <summary>The progress that a bar rises from: what the home view showed last.</summary>
    public string DisplayTextInitial { get; set; } = "";

    public string DisplayTextFinal { get; set; } = "";

    /// <summary>The set's served picture; none without an address.</summary>
    public Texture? TextureFromUrl { get; set; }

    /// <summary>Every card of the set is owned.</summary>
    public bool CanClaim { get; set; }

    public bool AlreadyClaimed { get; set; }

    public bool ShowNotificationIcon { get; set; }

    public InventoryItems SetCompletionRewards { get; set; } = new();

    /// <summary>The set's place in the metadata.</summary>
    public int SetIndex { get; set; }

    public float ProgressBarFillModifierInitial { get; set; }

    public float ProgressBarFillModifierFinal { get; set; }
}
