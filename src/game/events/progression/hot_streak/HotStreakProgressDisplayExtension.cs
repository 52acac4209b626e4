using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>
/// The streak on the level start view: the character catches its scoop, and the slot of the tier reached shows the
/// boosters that the level starts with, each in its place of a layout for one, two or three.
/// </summary>
[Authored]
public sealed class HotStreakProgressDisplayExtension : Component, HotStreakProgressDisplay.IExtension
{
    private SkeletonPlayer character = null!;

    /// <summary>One slot for each tier, in tier order.</summary>
    private List<Slot> rewardSlots = [];

    private RewardItem rewardItemTemplate = null!;

    private SceneObject itemParent1RewardTemplate = null!;

    private SceneObject itemParent2RewardTemplate = null!;

    private SceneObject itemParent3RewardTemplate = null!;

    private SceneObject noRewardPivot = null!;

    [NotAuthored]
    private readonly Fiber fiber = new();

    /// <summary>A tier's place on the display: where its boosters go, and the pictures that show it.</summary>
    [Authored]
    public sealed class Slot
    {
        public Transform? ItemParent;

        public List<UISprite> Sprites = [];
    }

    public void Initialize(IHotStreakProgression progression, IInventoryManager inventory)
    {
        var tierIndex = progression.CurrentTierIndex;
        character.Tracks.ClearAll();
        character.ProgressAnimationBySeconds(0);
        if (tierIndex < 0)
            character.PlayAnimation(0, HotStreakCharacter.Idle(0), true);
        else
            fiber.Start(CatchScoop(tierIndex + 1));
        var bonuses = progression.CurrentTierBonus;
        noRewardPivot.SetActive(tierIndex < 0 || bonuses.Count == 0);
        for (var i = 0; i < rewardSlots.Count; i++)
        {
            var slot = rewardSlots[i];
            if (i == tierIndex && bonuses.Count > 0)
                PlaceRewards(slot, bonuses, inventory);
            else
                foreach (var sprite in slot.Sprites)
                    sprite.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => fiber.Terminate();

    /// <summary>The layout for the number of boosters; a tier of more than three shows its first three.</summary>
    private void PlaceRewards(Slot slot, List<ItemAmount> bonuses, IInventoryManager inventory)
    {
        if (slot.ItemParent is not { } parent)
            return;
        var layout = Template.Copy(
            bonuses.Count switch
            {
                1 => itemParent1RewardTemplate,
                2 => itemParent2RewardTemplate,
                _ => itemParent3RewardTemplate,
            }
        );
        layout.Transform.SetParent(parent, keepWorld: false);
        layout.SetActive(true);
        var places = layout.Transform.ChildCount;
        if (bonuses.Count > places)
            Log.Warning(
                "HotStreak",
                () => $"A tier of {bonuses.Count} boosters, and the display has places for {places}"
            );
        for (var j = 0; j < bonuses.Count && j < places; j++)
        {
            var bonus = bonuses[j];
            var item = Template.Copy(rewardItemTemplate);
            item.Transform.SetParent(layout.Transform.GetChild(j), keepWorld: false);
            item.Transform.LocalPosition = new Vector3(0, 0, j * 0.1f - 1);
            item.SceneObject.SetActive(true);
            item.SceneObject.SetLayerRecursively(SceneObject.Layer);
            var meta = inventory.GetMetaData(bonus.ItemId);
            meta?.ConfigureSprite(item.Icon);
            item.Icon.KeepAspect = true;
            if (item.Label is { } label)
                label.text = bonus.Amount >= 2 ? "x" + L.FormatNumber(bonus.Amount) : "";
        }
    }

    private IEnumerator CatchScoop(int tierNumber)
    {
        var animation = HotStreakCharacter.GetScoopWithHand(tierNumber);
        var entry = character.PlayAnimation(0, animation, false);
        entry.TimeScale = 0;
        yield return FiberHelper.Wait(0.3f);
        entry.TimeScale = 1;
        yield return FiberHelper.Wait(HotStreakCharacter.Length(character, animation));
        character.PlayAnimation(0, HotStreakCharacter.Idle(tierNumber), true);
    }
}
