/*
 * Checks which premium looks are unlocked when a story's offer tiers are bought. The constructor
 * sets up one story, Lanterns, with four props, tasks in three chapters and two tiers that cover
 * those chapters. A test records purchases in the Offers fake before Start, or raises them through
 * Buy afterwards, and reads the unlocked looks from the model's state. Unlocking needs a bought
 * tier that covers the task's chapter, a completed task and a change that names the premium theme.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

public sealed class PremiumPropUnlockerTests
{
    private const string Theme = PremiumPropUnlocker.PremiumTheme;

    private sealed class Offers : IThemedStoryOfferPurchaseModel
    {
        public readonly List<PurchasedOfferData> Bought = [];

        public event Action<string, int> OfferPurchased = delegate { };

        /// <summary>
        /// The purchase is recorded before the event is raised, so a handler that reads the list
        /// already finds it there.
        /// </summary>
        public void Buy(string storyline, int tier)
        {
            Bought.Add(new(storyline, tier));
            OfferPurchased(storyline, tier);
        }

        public IReadOnlyList<PurchasedOfferData> GetPurchasedOfferData() => Bought;

        public bool IsOfferTierPurchased(string storylineId, int tierIndex) =>
            Bought.Contains(new(storylineId, tierIndex));

        public void PurchaseOfferTier(string storylineId, int tierIndex) => Buy(storylineId, tierIndex);

        public int GetHighestPurchasedOfferTier(string storylineId) => -1;

        public IReadOnlyList<CorvaneModules.ThemedStoryEvent.Data.ThemedStoryOfferSetup> GetOffers() => [];
    }

    private readonly PropsModel model = new(new MemorySettings());
    private readonly Offers offers = new();
    /// <summary>
    /// Tasks t1b and t3 are left out, so they count as not completed.
    /// </summary>
    private readonly List<string> completed = ["t1", "t2", "t4"];
    private readonly MemoryAssetLoader loader;
    private readonly IStorylineProgressionCollection storylines;
    private readonly IThemedStoryFeatureSetupCollection setups;

    public PremiumPropUnlockerTests()
    {
        var premium = new MapTheme { Name = Theme };
        // Each prop has the same three looks, with the premium theme on look 2, so a premium
        // unlock reads as 2 in the expected texts.
        PropInfo Prop(string id) =>
            new()
            {
                id = id,
                variations =
                [
                    new() { id = 1 },
                    new() { id = 2, theme = premium },
                    new()
                    {
                        id = 3,
                        theme = new MapTheme { Name = "Winter" },
                    },
                ],
            };
        var catalogue = new PropsDatabase { props = [Prop("lantern"), Prop("bridge"), Prop("gate"), Prop("pond")] };
        // Chapter 1: t1 changes the lantern to its premium look and the bridge to a winter one; chapter 2: t2 the
        // gate, t3 (not done) the pond; chapter 3: t4 the pond.
        var tasks = new TaskPropInfoDatabase();
        // A story's choice names the premium look apart from what it unlocks itself (the gate's task is one).
        void Task(int chapter, string id, string prop, string theme, bool choice = false) =>
            tasks
                .GetTasksForChapter("Lanterns", chapter)
                .Add(
                    new()
                    {
                        taskId = id,
                        propChanges =
                        [
                            new()
                            {
                                // One of the two fields is null: an ordinary task carries its
                                // theme in themeToUnlock, a choice in premiumTheme. The unlocker
                                // has to look at both.
                                propID = prop,
                                themeToUnlock = choice ? null : new MapTheme { Name = theme },
                                premiumTheme = choice ? new MapTheme { Name = theme } : null,
                            },
                        ],
                    }
                );
        Task(1, "t1", "lantern", Theme);
        // The bridge has a task of its own, and its theme is not the premium one, so the bridge
        // stays locked throughout.
        Task(1, "t1b", "bridge", "Winter");
        Task(2, "t2", "gate", Theme, choice: true);
        Task(2, "t3", "pond", Theme);
        Task(3, "t4", "pond", Theme);
        loader = new MemoryAssetLoader(catalogue, tasks);
        // The fakes map a member's name to a handler that runs at the call, so the completed list
        // is read at that moment.
        var progression = Fake<IStorylineProgression>.Of(
            new() { ["IsTaskCompleted"] = args => args![0] is string id && completed.Contains(id) }
        );
        storylines = Fake<IStorylineProgressionCollection>.Of(
            new() { ["GetStorylines"] = _ => new List<IStorylineProgression> { progression } }
        );
        // Tier index 0 covers chapters 1 to 2 and index 1 covers chapter 3 alone. Purchases name
        // the index, not the chapter.
        var setup = Fake<IThemedStoryFeatureSetup>.Of(
            new() { ["OfferTiers"] = _ => new List<ThemedStoryOfferTier> { new(1, 2), new(3, 3) } }
        );
        setups = Fake<IThemedStoryFeatureSetupCollection>.Of(
            new() { ["GetFeatureSetupForStorylineId"] = args => (string)args![0]! == "Lanterns" ? setup : null }
        );
    }

    /// <summary>
    /// The unlocker acts on earlier purchases while it is being constructed, so a test must fill
    /// Bought before calling this.
    /// </summary>
    private PremiumPropUnlocker Start() => new(model, loader, offers, storylines, setups);

    /// <summary>
    /// A prop without an entry in the state gives an empty list, the same as one with nothing
    /// unlocked.
    /// </summary>
    private List<int> Unlocked(string prop) =>
        model.State is PropsPersistableState state && state.PropStates.TryGetValue(prop, out var entry)
            ? entry.UnlockedVariations
            : [];

    /// <summary>The unlocked looks of each prop that has any.</summary>
    private string All() =>
        string.Join(
            " ",
            new[] { "lantern", "bridge", "gate", "pond" }
                .Where(prop => Unlocked(prop).Count > 0)
                .Select(prop => $"{prop}:{string.Join(",", Unlocked(prop))}")
        );

    /// <summary>
    /// Tier 0 reaches t1 and t2, which gives the lantern and the gate. The pond stays locked
    /// because t3 is not completed and t4 belongs to chapter 3.
    /// </summary>
    [Fact]
    public void ATierBoughtBeforeGivesThePremiumLooksOfItsChaptersCompletedTasksAtStart()
    {
        offers.Bought.Add(new("Lanterns", 0));
        Start();
        Assert.Equal("lantern:2 gate:2", All());
    }

    [Fact]
    public void APurchaseUnlocksItsTierAndNothingElse()
    {
        Start();
        // Lanterns has no tier with index 7, and Fireflies has no setup at all, so both purchases
        // must pass without an unlock.
        offers.Buy("Lanterns", 7);
        offers.Buy("Fireflies", 0);
        Assert.Empty(All());

        // Index 1 reaches chapter 3, where t4 is completed. The lantern and the gate belong to
        // tier 0 and stay locked.
        offers.Buy("Lanterns", 1);
        Assert.Equal("pond:2", All());
    }

    /// <summary>
    /// Chapter 2 lies in tier 0 and chapter 3 in tier 1. Chapter 9 lies in no tier and Fireflies
    /// has none, so a purchase does not help there. The tasks carry no id, and completion plays no
    /// part in the answer.
    /// </summary>
    [Theory]
    [InlineData("Lanterns", 2, 0, true)]
    [InlineData("Lanterns", 3, 0, false)]
    [InlineData("Lanterns", 3, 1, true)]
    [InlineData("Lanterns", 9, 1, false)]
    [InlineData("Fireflies", 1, 0, false)]
    public void ATasksPropsMayBeUnlockedWhenTheTierOfItsChapterIsBought(
        string storyline,
        int chapter,
        int bought,
        bool expected
    )
    {
        offers.Bought.Add(new(storyline, bought));
        var task = new MapTask { StorylineId = storyline, Chapter = chapter };
        Assert.Equal(expected, Start().CanUnlockPropsForTask(task));
    }
}
