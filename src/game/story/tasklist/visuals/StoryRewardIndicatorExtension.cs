/*
 * Dresses a reward marker and runs its tooltip. Initialize stores the listener and index, writes
 * the text, picks the skin and closes the tooltip. Each tap then flips the tooltip, and an opening
 * tap also moves it inside the view before reporting it to the listener. The positions remembered
 * at the first opening are the base for later ones.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.RurezeBrowseTasks;
using Orvelind.Engine.Animation;

namespace Moravel.Story;

/// <summary>A gift on the progress bar, dressed by its reward type; a tap toggles a tooltip that lists what is inside.</summary>
public sealed class StoryRewardIndicatorExtension : Component, StoryRewardIndicator.IExtension
{
    [Authored]
    private SkeletonPlayer rewardPresent = null!;

    [Authored]
    private List<string> rewardSkinNames = [];

    [Authored]
    private SceneObject tooltip = null!;

    [Authored]
    private UILabel tooltipText = null!;

    private IBrowseTasksTooltipListener? tooltipListener;
    private int rewardIndex;
    /// <summary>
    /// Filled at the first opening and restored at each later one, so that shifts do not add up.
    /// </summary>
    private Vector3? tooltipHome;
    private Vector3? tailHome;

    public void Initialize(
        IStoryRewardDefinition reward,
        IInventoryManager inventoryManager,
        IBrowseTasksTooltipListener tooltipListener,
        int rewardIndex
    )
    {
        (this.tooltipListener, this.rewardIndex) = (tooltipListener, rewardIndex);
        // An item without metadata is listed by its amount alone; entries are joined by two
        // spaces.
        tooltipText.text = string.Join(
            "  ",
            reward.Items.Select(item =>
                inventoryManager.GetMetaData(item.ItemId) is { } meta
                    ? $"{item.Amount.ToString(CultureInfo.InvariantCulture)} {L.Get(meta.Title)}"
                    : item.Amount.ToString(CultureInfo.InvariantCulture)
            )
        );
        if (rewardSkinNames.Count > 0)
        {
            // The index is clamped to the list: with 3 skins, 5 takes the last and -1 the first.
            rewardPresent.InitialSkin = rewardSkinNames[Math.Clamp(rewardIndex, 0, rewardSkinNames.Count - 1)];
            rewardPresent.Rebuild();
        }
        tooltip.SetActive(false);
    }

    public void OnTapped(UIEvent e)
    {
        var open = !tooltip.ActiveSelf;
        tooltip.SetActive(open);
        if (!open)
            return;
        KeepTooltipInsideView();
        tooltipListener?.OnTooltipShown(rewardIndex);
    }

    // The last gift stands at the bar's end, by the edge of the screen: its tooltip moves in, and its tail stays on
    // the gift.
    private void KeepTooltipInsideView()
    {
        const float margin = 12;
        var tail = tooltip.Transform.Find("Tail");
        tooltipHome ??= tooltip.Transform.LocalPosition;
        // Back to the home position before measuring, since the shift below is worked out from
        // where the box stands now.
        tooltip.Transform.LocalPosition = tooltipHome.Value;
        if (tail is not null)
            tail.LocalPosition = tailHome ??= tail.LocalPosition;
        if (
            tooltip.Get<UIElement>() is not { } box
            || GetInParent<UIView>()?.Get<UIElement>() is not { } view
            || view.Size.X <= 0
        )
            return;
        // In the view's own space, whatever scale the view is drawn at.
        var centre = view.Transform.InverseTransformPoint(box.Transform.Position);
        // Turns the box's width into the view's units; the floor of 0.0001 avoids dividing by zero
        // when the view is scaled to nothing.
        var scale = box.Transform.WorldScale.X / MathF.Max(view.Transform.WorldScale.X, 0.0001f);
        var halfWidth = box.Size.X / 2 * scale;
        var left = -view.Size.X / 2 + margin;
        var right = view.Size.X / 2 - margin;
        // In a view 600 wide the right limit is 300 - 12 = 288; a box centred at 250 with half
        // width 100 reaches 350, so the shift is -62. The left side is tested first, so a box that
        // overruns both sides is aligned to the left limit.
        var shift =
            centre.X - halfWidth < left ? left - (centre.X - halfWidth)
            : centre.X + halfWidth > right ? right - (centre.X + halfWidth)
            : 0;
        if (shift == 0)
            return;
        // The shift is in view units while the position below is in world units, so the shifted
        // centre is converted back first.
        var worldShift = view.Transform.TransformPoint(centre with { X = centre.X + shift }) - box.Transform.Position;
        tooltip.Transform.Position += worldShift;
        // The tail is a child of the tooltip and has just moved with it; taking the same shift
        // away puts it back over the gift.
        if (tail is not null)
            tail.Position -= worldShift;
    }
}
