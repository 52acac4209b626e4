/*
 * Gives the clip and the animation name that suit what a model is shown doing. The default
 * provider holds one pair for each type, and both lookups go through Pick, so clip and name follow
 * the same rule.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameItemAssets;

/// <summary>What a model is shown doing.</summary>
public enum ModelAssetAnimationType
{
    Default = 0,
    ShopReaction = 1,
}

/// <summary>The animations of a model.</summary>
public interface IModelAssetAnimationProvider
{
    Clip? GetAnimationClip(ModelAssetAnimationType modelAssetAnimationType);
    string? GetAnimationName(ModelAssetAnimationType modelAssetAnimationType);
}

/// <summary>One animation of each type.</summary>
public sealed class DefaultModelAssetAnimationProvider(
    Clip? defaultClip,
    string? defaultAnimationName,
    Clip? reactionClip,
    string? reactionAnimationName
) : IModelAssetAnimationProvider
{
    public Clip? GetAnimationClip(ModelAssetAnimationType modelAssetAnimationType) =>
        Pick(modelAssetAnimationType, defaultClip, reactionClip);

    public string? GetAnimationName(ModelAssetAnimationType modelAssetAnimationType) =>
        Pick(modelAssetAnimationType, defaultAnimationName, reactionAnimationName);

    /// <summary>
    /// There is no fallback between the two: ShopReaction with a null reaction clip gives null, not
    /// the default clip. A value outside the enum gives null too.
    /// </summary>
    private static T? Pick<T>(ModelAssetAnimationType type, T? usual, T? reaction)
        where T : class =>
        type switch
        {
            ModelAssetAnimationType.Default => usual,
            ModelAssetAnimationType.ShopReaction => reaction,
            _ => null,
        };
}
