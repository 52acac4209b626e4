using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>
/// The collection's prize on the home and end views: its picture (a served picture, a chest, or the pet or outfit
/// it is), its name, a lock for each set that springs open the first time it is seen open, and a claim once every set
/// is complete; claimed, a mark stands in for the claim.
/// </summary>
[Authored]
public sealed class GachaMainViewCompletion : Component
{
    private UISprite completionImage = null!;

    private Prize3DModelPresenter completionImage3D = null!;

    private UITextureQuad completionTexture = null!;

    private GachaChestView completionChest = null!;

    private UILabel name = null!;

    private SceneObject lockPivot = null!;

    /// <summary>One for each set, in the metadata's order.</summary>
    [Required]
    private List<SkeletonPlayer> lockSkeletonAnimations = [];

    /// <summary>How many sets can show a lock.</summary>
    public int LockCount => lockSkeletonAnimations.Count;

    private string lockAnimationIdle = "Idle";

    private string lockAnimationOpen = "Open";

    private SceneObject claimPivot = null!;

    private SceneObject completedPivot = null!;

    private GachaMainViewCompletionTooltip tooltip = null!;

    public event Action OnClick = () => { };

    public void UpdateViewElements(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        IGachaTooltipController tooltipController,
        GachaMainViewCompletionData data,
        IGachaSystemCompletionTooltipListener completionTooltipListener
    )
    {
        UpdateName(data.Name);
        UpdatePicture(assetFactory, specialRewardViewController, data);
        lockPivot.SetActive(false);
        claimPivot.SetActive(false);
        completedPivot.SetActive(false);
        if (data.CanClaim)
            (data.AlreadyClaimed ? completedPivot : claimPivot).SetActive(true);
        else
        {
            lockPivot.SetActive(true);
            UpdateLocks(data.LockStates);
        }
        UpdateTooltip(
            assetFactory,
            tooltipController,
            data.RewardType,
            data.SpecialRewardImage,
            completionTooltipListener
        );
    }

    public void UpdateName(string name) => this.name.text = name;

    public void UpdateTooltip(
        IGachaSystemAssetFactory assetFactory,
        IGachaTooltipController tooltipController,
        GachaCompletionRewardType rewardType,
        string specialReward,
        IGachaSystemCompletionTooltipListener completionTooltipListener
    ) =>
        tooltip.UpdateViewElements(
            assetFactory,
            tooltipController,
            rewardType,
            specialReward,
            completionTooltipListener
        );

    /// <summary>Bound on the template to the claim: the controller refuses it while a set is incomplete.</summary>
    public void ButtonClicked(UIEvent e) => OnClick();

    /// <summary>A prize with nothing else to show, or a chest tier the setup lacks, shows the kit's picture.</summary>
    private void UpdatePicture(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        GachaMainViewCompletionData data
    ) =>
        new GachaRewardPicture(completionImage, completionTexture, completionImage3D, completionChest).Show(
            assetFactory,
            specialRewardViewController,
            data.TextureFromUrl,
            data.ChestId,
            data.SpecialRewardImage,
            bounce: data.CanClaim,
            opened: data.AlreadyClaimed,
            firstTierWhenNone: false,
            () => completionImage.SceneObject.SetActive(true)
        );

    /// <summary>A lock without a set stands hidden.</summary>
    private void UpdateLocks(IReadOnlyList<GachaMainViewLockState> states)
    {
        for (var i = 0; i < lockSkeletonAnimations.Count; i++)
        {
            var skeleton = lockSkeletonAnimations[i];
            // The lock's place in the row goes with it.
            (skeleton.SceneObject.Transform.Parent?.SceneObject ?? skeleton.SceneObject).SetActive(i < states.Count);
            if (i >= states.Count)
                continue;
            switch (states[i])
            {
                case GachaMainViewLockState.Locked:
                    Play(skeleton, lockAnimationIdle);
                    break;
                case GachaMainViewLockState.UnlockedAndAnimationSeen:
                    if (skeleton.Skeleton.Data.FindAnimation(lockAnimationOpen) is not null)
                        skeleton.SetToAnimationEndTimeInstantly(0, lockAnimationOpen);
                    break;
                case GachaMainViewLockState.UnlockedAndAnimationNotSeen:
                    Play(skeleton, lockAnimationOpen);
                    break;
            }
        }
    }

    private static void Play(SkeletonPlayer skeleton, string animation)
    {
        if (skeleton.Skeleton.Data.FindAnimation(animation) is not null)
            skeleton.PlayAnimation(0, animation, loop: false);
    }
}
