using CorvaneModules.BriskUi;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The chest in the skin of its tier, with its shimmer playing the same animation.</summary>
[Authored]
public sealed class BeginnersLuckChestExtension : Component, BeginnersLuckChest.IExtension
{
    private Instantiator chestSkeletonInstantiator = null!;

    private Instantiator? chestShimmerSkeletonInstantiator = null;

    /// <summary>Skins exist for the first three tiers; a further tier wears the third's.</summary>
    public static string SkinOf(int tier) =>
        "Tier_" + Math.Clamp(tier + 1, 1, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public float SetChestState(int tier, ChestState state, bool loop)
    {
        var animation = state.ToString();
        if (Skeleton(chestSkeletonInstantiator) is not { } chest)
            return 0;
        chest.Skeleton.SetSkin(SkinOf(tier));
        chest.PlayAnimation(0, animation, loop, forceUpdate: true);
        // The light shines only in the states that have one, ready and opening; otherwise it rests unseen.
        if (Skeleton(chestShimmerSkeletonInstantiator) is { } shimmer)
        {
            if (shimmer.HasAnimation(animation))
                shimmer.PlayAnimation(0, animation, true, forceUpdate: true);
            else
            {
                shimmer.Tracks.ClearAll();
                shimmer.SetToSetupPose();
            }
        }
        return chest.GetAnimation(animation)?.Duration ?? 0;
    }

    public void SetChestState(ChestState state) =>
        Skeleton(chestSkeletonInstantiator)?.PlayAnimation(0, state.ToString(), false, forceUpdate: true);

    private static SkeletonPlayer? Skeleton(Instantiator? instantiator)
    {
        if (instantiator is null)
            return null;
        if (instantiator.GetInstance() is null)
            instantiator.CreateInstance();
        return instantiator.GetInstance()?.GetInChildren<SkeletonPlayer>(includeInactive: true);
    }
}
