using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The character's animations by tier number: 0 without a tier, then one scoop more for each tier.</summary>
public static class HotStreakCharacter
{
    public static string Idle(int tierNumber) => string.Format(CultureInfo.InvariantCulture, "Idle_{0}", tierNumber);

    public static string GetScoop(int tierNumber) =>
        string.Format(CultureInfo.InvariantCulture, "GetScoop_{0}", tierNumber);

    public static string GetScoopWithHand(int tierNumber) =>
        string.Format(CultureInfo.InvariantCulture, "GetScoop_{0}_wHand", tierNumber);

    public static string LostScoop(int tierNumber) =>
        string.Format(CultureInfo.InvariantCulture, "LostScoop_{0}", tierNumber);

    public static float Length(SkeletonPlayer character, string animation) =>
        character.GetAnimation(animation)?.Duration ?? 0;
}

/// <summary>The info view's tiers: a row of boosters for each, in the layout for three or for five tiers.</summary>
public sealed class HotStreakInfoViewExtension : Component, HotStreakInfoView.IExtension
{
    [Authored, Required]
    private List<RewardGrid> tierLayouts3Tiers = [];

    [Authored, Required]
    private SceneObject paper3TiersVariantPivot = null!;

    [Authored, Required]
    private List<RewardGrid> tierLayouts5Tiers = [];

    [Authored, Required]
    private SceneObject paper5TiersVariantPivot = null!;

    public void LayoutRewards(IHotStreakProgression progression, IInventoryManager inventory)
    {
        var tiers = progression.GetTiers();
        var five = tiers.Count == 5;
        paper5TiersVariantPivot.SetActive(five);
        paper3TiersVariantPivot.SetActive(!five);
        var layouts = five ? tierLayouts5Tiers : tierLayouts3Tiers;
        // Tier lists of other lengths are linted away; a longer one shows its first tiers only.
        for (var i = 0; i < tiers.Count && i < layouts.Count; i++)
            layouts[i].Initialize(inventory, tiers[i].Bonuses, true);
    }
}

/// <summary>The progress view's character, who waits on the first frame of its new scoop until the view animates it.</summary>
public sealed class HotStreakRewardViewExtension : Component, HotStreakRewardView.IExtension
{
    [Authored, Required]
    private SkeletonPlayer character = null!;

    [Authored, Required]
    private UILabel rewardText = null!;

    [Authored]
    private string rewardStringFormat = "Excellent work! You'll get {0} at the beginning of the next level!";

    /// <summary>For a win that reached no tier yet: there are no boosters to name.</summary>
    [Authored]
    private string noRewardString = "Win the next level too, and it starts with free boosters!";

    [Authored, Required]
    private RewardGrid rewardGrid = null!;

    private float length;
    private TrackEntry? entry;

    public void Initialize(int newTierIndex, IInventoryManager inventory, List<ItemAmount> items)
    {
        var names = string.Concat(
            items.SelectMany(item => Enumerable.Repeat("[" + item.ItemId + "]", Math.Max(item.Amount, 0)))
        );
        rewardText.text = items.Count == 0 ? L.Get(noRewardString) : L.Get(rewardStringFormat).Replace("{0}", names);
        rewardGrid.Initialize(inventory, items, true);
        character.Tracks.ClearAll();
        var animation = HotStreakCharacter.GetScoop(newTierIndex + 1);
        entry = character.PlayAnimation(0, animation, false);
        length = HotStreakCharacter.Length(character, animation);
        entry.TimeScale = 0;
    }

    public IEnumerator AnimateProgress()
    {
        if (entry is not null)
            entry.TimeScale = 1;
        yield return FiberHelper.Wait(length);
    }
}

/// <summary>
/// The streak on the level start view: the character catches its scoop, and the slot of the tier reached shows the
/// boosters that the level starts with, each in its place of a layout for one, two or three.
/// </summary>
public sealed class HotStreakProgressDisplayExtension : Component, HotStreakProgressDisplay.IExtension
{
    [Authored, Required]
    private SkeletonPlayer character = null!;

    /// <summary>One slot for each tier, in tier order.</summary>
    [Authored]
    private List<Slot> rewardSlots = [];

    [Authored, Required]
    private RewardItem rewardItemTemplate = null!;

    [Authored, Required]
    private SceneObject itemParent1RewardTemplate = null!;

    [Authored, Required]
    private SceneObject itemParent2RewardTemplate = null!;

    [Authored, Required]
    private SceneObject itemParent3RewardTemplate = null!;

    [Authored, Required]
    private SceneObject noRewardPivot = null!;

    private readonly Fiber fiber = new();

    /// <summary>A tier's place on the display: where its boosters go, and the pictures that show it.</summary>
    public sealed class Slot
    {
        [Authored]
        public Transform? ItemParent;

        [Authored]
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
                label.text = bonus.Amount >= 2 ? "x" + bonus.Amount.ToString(CultureInfo.InvariantCulture) : "";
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

/// <summary>The quit warning: the frame grows in, the character slides in beside it, and loses its scoops on giving up.</summary>
public sealed class HotStreakConsequenceDisplayExtension : Component, IHotStreakConsequenceDisplayExtension
{
    private const float HiddenOffset = 270;

    [Authored, Required]
    private UISprite overlay = null!;

    [Authored, Required]
    private Transform frameParent = null!;

    [Authored]
    private Curve curve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private float animateTime = 0.3f;

    [Authored, Required]
    private SkeletonPlayer character = null!;

    private Vector3 shownPosition;
    private Vector3 hiddenPosition;
    private int tierNumber;

    public void Initialize(IHotStreakProgression progression)
    {
        // In the panel's own space: the panel is placed into its dialog only after this.
        shownPosition = character.Transform.LocalPosition;
        hiddenPosition = shownPosition with { X = shownPosition.X - HiddenOffset };
        character.Transform.LocalPosition = hiddenPosition;
        tierNumber = progression.CurrentTierIndex + 1;
    }

    public IEnumerator Show()
    {
        character.PlayAnimation(0, HotStreakCharacter.Idle(tierNumber), false);
        var finalAlpha = overlay.Alpha;
        yield return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                frameParent.LocalScale = Vector3.Lerp(new(0.001f, 0.001f, 0), Vector3.One, t);
                overlay.Alpha = finalAlpha * t;
                character.Transform.LocalPosition = Vector3.Lerp(hiddenPosition, shownPosition, t);
            }
        );
    }

    public IEnumerator AnimateLoss()
    {
        var animation = HotStreakCharacter.LostScoop(tierNumber);
        character.PlayAnimation(0, animation, false);
        yield return FiberHelper.Wait(HotStreakCharacter.Length(character, animation));
    }

    public IEnumerator Hide()
    {
        var startAlpha = overlay.Alpha;
        yield return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                frameParent.LocalScale = Vector3.Lerp(Vector3.One, new(0.001f, 0.001f, 0), t);
                overlay.Alpha = (1 - t) * startAlpha;
                character.Transform.LocalPosition = Vector3.Lerp(shownPosition, hiddenPosition, t);
            }
        );
    }
}
