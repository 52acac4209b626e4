/*
 * Fills the reward text and grid and holds the character's scoop animation still, then lets it
 * play. Initialize must run before AnimateProgress, since it stores the track entry to release and
 * the length to wait for.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The progress view's character, who waits on the first frame of its new scoop until the view animates it.</summary>
[Authored]
public sealed class HotStreakRewardViewExtension : Component, HotStreakRewardView.IExtension
{
    private SkeletonPlayer character = null!;

    private UILabel rewardText = null!;

    private string rewardStringFormat = "Excellent work! You'll get {0} at the beginning of the next level!";

    /// <summary>For a win that reached no tier yet: there are no boosters to name.</summary>
    private string noRewardString = "Win the next level too, and it starts with free boosters!";

    private RewardGrid rewardGrid = null!;

    [NotAuthored]
    private float length;

    [NotAuthored]
    private TrackEntry? entry;

    public void Initialize(int newTierIndex, IInventoryManager inventory, List<ItemAmount> items)
    {
        // Repeats each id in brackets once per unit: 2 of a and 1 of b give "[a][a][b]". Negative
        // amounts are raised to 0 because Enumerable.Repeat throws on them.
        var names = string.Concat(
            items.SelectMany(item => Enumerable.Repeat("[" + item.ItemId + "]", Math.Max(item.Amount, 0)))
        );
        // The names go in after the lookup, so the text passed to L.Get stays the same whatever
        // the items are.
        rewardText.text = items.Count == 0 ? L.Get(noRewardString) : L.Get(rewardStringFormat).Replace("{0}", names);
        rewardGrid.Initialize(inventory, items, true);
        character.Tracks.ClearAll();
        // Shifted by one so that -1, a win that reached no tier, asks for scoop 0.
        var animation = HotStreakCharacter.GetScoop(newTierIndex + 1);
        entry = character.PlayAnimation(0, animation, false);
        length = HotStreakCharacter.Length(character, animation);
        entry.TimeScale = 0;
    }

    public IEnumerator AnimateProgress()
    {
        if (entry is not null)
            entry.TimeScale = 1;
        // Waits for the animation's full length, so the caller's fiber ends about when the scoop
        // is complete.
        yield return FiberHelper.Wait(length);
    }
}
