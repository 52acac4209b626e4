/*
 * Shows one reward's gift and runs its tooltip as a small state machine. Initialize sizes the box,
 * picks the skin and starts with the tooltip closed. A tap starts Open and a later press, polled
 * in OnUpdate, starts Close. Both run on the one fiber and are started only when it is idle, so
 * the two animations never overlap.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.PuzzleGames.LevelRush;
using Orvelind.Engine.Animation;

/// <summary>
/// A reward's gift on the meter, in the skin of its place in the list, gone once it is collected; a tap opens a tooltip
/// with its items, which the next press anywhere closes.
/// </summary>
[Authored]
public sealed class LevelRushRewardIndicatorExtension : Component, LevelRushRewardIndicator.IExtension
{
    private SkeletonPlayer rewardPresent = null!;

    [Required]
    private List<string> spriteNames = [];

    private RewardGrid rewardLayout = null!;

    private Transform tooltipPivot = null!;

    private UISprite boxSprite = null!;

    private Curve tooltipCurve = Curve.Linear(0, 0, 1, 1);

    private UIButton tooltipButton = null!;

    private float tooltipTime = 0.18f;

    private float tooltipWidthPerItem = 50;

    private float tooltipWidthBase = 5;

    [NotAuthored]
    private readonly Fiber fiber = new();

    [NotAuthored]
    private ILevelRushTooltipListener? tooltipListener;

    /// <summary>
    /// Changes only when an animation has finished: while the tooltip grows it is still false, and
    /// while it shrinks still true.
    /// </summary>
    [NotAuthored]
    private bool tooltipOpen;

    [NotAuthored]
    private int rewardIndex;

    public void Initialize(
        LevelRushReward reward,
        IInventoryManager inventoryManager,
        int rewardIndex,
        bool collected,
        ILevelRushTooltipListener tooltipListener
    )
    {
        rewardLayout.Initialize(inventoryManager, reward.Items, true);
        // With the default sizes, three items give a width of 5 + 50 * 3 = 155 and a box position
        // of -155 / 2 - 10 = -87.5.
        var width = tooltipWidthBase + tooltipWidthPerItem * reward.Items.Count;
        boxSprite.Size = boxSprite.Size with { X = width };
        boxSprite.Transform.LocalPosition = boxSprite.Transform.LocalPosition with { X = -width / 2 - 10, Y = 0 };

        // Rewards past the last name reuse its skin: with three names, index 5 becomes 2. The
        // inner Max keeps the upper bound at 0 for an empty list, where Clamp would throw on -1.
        this.rewardIndex = Math.Clamp(rewardIndex, 0, Math.Max(spriteNames.Count - 1, 0));
        if (spriteNames.Count > 0)
            rewardPresent.Skeleton.SetSkin(spriteNames[this.rewardIndex]);
        rewardPresent.SceneObject.SetActive(!collected);
        tooltipButton.SceneObject.SetActive(!collected);
        tooltipPivot.SceneObject.SetActive(false);
        tooltipOpen = false;
        this.tooltipListener = tooltipListener;
    }

    public void OnClicked(UIEvent e)
    {
        // A tap on the gift while its tooltip is open does nothing here; OnUpdate sees that press
        // and closes the tooltip.
        if (fiber.IsTerminated && !tooltipOpen)
            fiber.Start(Open());
    }

    protected override void OnUpdate()
    {
        if (
            fiber.IsTerminated
            && tooltipOpen
            && CorvaneModules.BeginnersLuck.BeginnersLuckInput.AnyKeyOrTouchWentDown()
        )
            fiber.Start(Close());
    }

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Open()
    {
        tooltipListener?.TooltipShown(rewardIndex);
        tooltipPivot.SceneObject.SetActive(true);
        yield return Scale(0.01f, 1);
        // Set only after the growth, so that the press that opened the tooltip can't close it
        // again at once.
        tooltipOpen = true;
    }

    private IEnumerator Close()
    {
        yield return Scale(1, 0.01f);
        tooltipPivot.SceneObject.SetActive(false);
        tooltipOpen = false;
    }

    private IEnumerator Scale(float from, float to) =>
        FiberAnimation.Animate(
            tooltipTime,
            tooltipCurve,
            t => tooltipPivot.LocalScale = Vector3.One * Maths.Lerp(from, to, t)
        );
}
