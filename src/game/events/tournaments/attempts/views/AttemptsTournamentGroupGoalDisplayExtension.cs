using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The group goals' bar as gifts: the last goal's always, larger, at the bar's end (its tooltip put away once
/// claimed), the others along it while still to claim; the panel names the goal the group works towards.
/// </summary>
public sealed class AttemptsTournamentGroupGoalDisplayExtension
    : TournamentGroupGoalDisplayExtensionBase,
        AttemptsTournamentGroupGoalDisplay.IExtension
{
    /// <summary>Says which goal the group works towards, as "Group goal 2/3".</summary>
    [Authored]
    private UILabel? titleLabel = null;

    private readonly List<SceneObject> markers = [];

    /// <summary>Where the goals' markers come from: the bundle's gift, a copy for each.</summary>
    private IAttemptsTournamentClientAssetBundleModelFactory? assets;

    public void InjectDependencies(IAttemptsTournamentClientAssetBundleModelFactory assets) => this.assets = assets;

    protected override void ShowMarkers(
        IReadOnlyList<TournamentGroupGoalConfig> goals,
        int total,
        int highestClaimed,
        int endingProgress,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        markers.ForEach(marker => marker.Destroy());
        markers.Clear();
        if (assets is null)
            return;
        var bundle = assets.Build();
        for (var i = goals.Count - 1; i >= 0; i--)
        {
            var open = i > highestClaimed;
            var last = i == goals.Count - 1;
            if (!open && !last)
                break;
            var marker = bundle.CreateGroupProgressBarGoal();
            marker.SceneObject.SetActive(true);
            markers.Add(marker.SceneObject);
            if (marker.SceneObject.GetInChildren<UISprite>() is { } present)
                present.SpriteName = PresentSprite(GetPresentSkinForGoalIndex(i, goals.Count));
            PlaceMarker(marker, i, goals, total);
            (marker.Transform.LocalPosition, marker.Transform.LocalScale) = last
                ? (Vector3.Zero, new Vector3(1.1f))
                : (marker.Transform.LocalPosition, new Vector3(0.9f));
            if (marker.SceneObject.GetInChildren<RewardTooltipWithProgressLabel>() is not { } tooltip)
                continue;
            if (open)
                ShowTooltip(tooltip, i, goals[i], endingProgress, inventoryDisplayHelper);
            else
                tooltip.HideInstantly();
        }
    }

    /// <summary>The goal worked towards and the group's points towards it, as "Group goal 2/3: 4 200/6 000".</summary>
    protected override void ShowProgressText(
        IReadOnlyList<TournamentGroupGoalConfig> goals,
        ITournamentGroupGoalProgression groupGoalProgression,
        int progress
    )
    {
        var next = Math.Min(groupGoalProgression.GetHighestUnlockedGroupRewardIndex(progress) + 1, goals.Count - 1);
        // The points in the game's own number format, as every other count of the views shows them.
        titleLabel?.text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Localization.L.Get("Group goal {0}/{1}: {2}/{3}"),
            next + 1,
            goals.Count,
            Localization.L.FormatNumber(Math.Min(progress, goals[next].Amount)),
            Localization.L.FormatNumber(goals[next].Amount)
        );
    }

    /// <summary>The gift picture of a present's skin.</summary>
    public static string PresentSprite(string skin) =>
        skin switch
        {
            GoldenSkin => "gift_purple",
            SilverSkin => "gift_blue",
            _ => "gift_green",
        };
}

/// <summary>Gives every group goal display the bundle its goals' markers come from, as it is made.</summary>
public sealed class AttemptsTournamentGroupGoalDisplayExtensionLifecycleHandler(
    IAttemptsTournamentClientAssetBundleModelFactory assets
) : ComponentLifecycleHandler<AttemptsTournamentGroupGoalDisplayExtension>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentGroupGoalDisplayExtension component) =>
        component.InjectDependencies(assets);
}
