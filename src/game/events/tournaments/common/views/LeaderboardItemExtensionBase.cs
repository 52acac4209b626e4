using CorvaneModules.BriskUi;
using CorvaneModules.Tooltips;
using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>
/// What every tournament's leaderboard row shows alike: the competitor's picture, the medal of the first three, the
/// chest of the rank's reward band with its tooltip, and the goal's icon.
/// </summary>
[Authored]
public class LeaderboardItemExtensionBase : Component
{
    public static readonly string[] RankBadges = ["Badge_Gold", "Badge_Silver", "Badge_Bronze"];
    public static readonly string[] RewardChests =
    [
        "Chests_BlackGold",
        "Chests_RedGold",
        "Chests_MetalWood",
        "Chests_Wood",
    ];

    public UIInstantiator userImageWidgetInstantiator = null!;

    public UISprite? rankSprite;

    public UISprite? rankRewardSprite;

    public UISprite? objectiveSprite;

    public RewardTooltip? rewardTooltip;

    [NotAuthored]
    private IUserImagesUpdater? userImagesUpdater;

    public void ConfigureUser(ILeaderboardUser user, IUserImagesUpdater userImagesUpdater)
    {
        this.userImagesUpdater = userImagesUpdater;
        var avatar = user.Avatar;
        userImagesUpdater.UpdateUserImageWidget(
            new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame),
            GetUserImageWidget()
        );
    }

    public UserImageWidget GetUserImageWidget()
    {
        if (userImageWidgetInstantiator.GetInstance() is null)
            userImageWidgetInstantiator.CreateInstance();
        return userImageWidgetInstantiator.GetInstance<UserImageWidget>()
            ?? throw new InvalidOperationException("The row's picture template holds no user image widget.");
    }

    public void ConfigureObjective(TournamentGoalData goalData)
    {
        if (objectiveSprite is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveSprite, goalData);
    }

    /// <summary>A medal for the first three; from the fourth on none, and no tooltip left open over the row.</summary>
    public void ConfigureRankSprite(int rank)
    {
        rankSprite?.SceneObject.SetActive(rank < 4);
        if (rank > 3)
        {
            rewardTooltip?.HideInstantly();
            return;
        }
        rankSprite?.SpriteName = RankBadges[rank is 1 or 2 ? rank - 1 : 2];
    }

    /// <param name="rankRewardIndex">The rank's reward band; <see cref="int.MaxValue"/> outside every band, no chest.</param>
    public void ConfigureRankRewardSprite(
        int rankRewardIndex,
        List<ItemAmount> rewards,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        rankRewardSprite?.SceneObject.SetActive(rankRewardIndex < 4);
        if (rankRewardIndex >= 4)
            return;
        rewardTooltip?.Initialize(inventoryDisplayHelper, rewards);
        rankRewardSprite?.SpriteName = RewardChests[Math.Clamp(rankRewardIndex, 0, 3)];
    }

    public void AddTooltipShownListener(Action onShown)
    {
        if (rewardTooltip is not null)
            rewardTooltip.Shown += onShown;
    }

    protected override void OnDestroy()
    {
        if (userImagesUpdater is not null && userImageWidgetInstantiator.GetInstance<UserImageWidget>() is { } widget)
            userImagesUpdater.NotifyUserImageWidgetRemoved(widget);
        base.OnDestroy();
    }
}
