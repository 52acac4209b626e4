/*
 * Tests two gacha classes against in-memory data and faked interfaces.
 * GachaUpdateToPlayShowCondition is given metadata, started, and then asked whether the rewards in
 * it need a newer client; one test also raises the activation handler by hand after swapping the
 * metadata. GachaSystemQuitConsequencesPlugin is asked directly, with scripted token counts,
 * whether quitting has a loss to show and what text goes to analytics.
 */
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>What the lucky tree shows around a level: the wait for a newer game, and the quit panel's rule.</summary>
public sealed class GachaLevelDisplaysTests
{
    /// <summary>
    /// Accepted through the faked IsItemSupported, while KnownPet is accepted through the list the
    /// last constructor argument returns, so two separate ways of being known are covered.
    /// </summary>
    private const string KnownOutfit = "Wardrobe.Barnaby.Starry";
    private const string KnownPet = "pug_dog";

    /// <summary>
    /// Each row plants the unknown id in one place. The first row matches no case of the switch, so
    /// it holds known rewards and must give false.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("pack", true)]
    [InlineData("exception", true)]
    [InlineData("set", true)]
    [InlineData("completion", true)]
    public void AnUnknownSpecialRewardAnywhereAsksForANewerGame(string where, bool required)
    {
        var metaData = GachaRig.Standard();
        // Both known ids sit in the data for each row; if either lookup rejected its id, the first
        // row would turn true.
        metaData.SetList.Sets[0].Rewards.SpecialRewards = [KnownPet];
        metaData.SetList.CompletionReward.SpecialRewards = [KnownOutfit];
        metaData.PackList.PackExceptions.Add(
            new()
            {
                PullNumber = 3,
                ExceptionPack = new() { Name = "Lucky" },
            }
        );
        var unknown = "Wardrobe.Nobody.Unknown";
        switch (where)
        {
            case "pack":
                metaData.PackList.Packs[0].InventoryItems.SpecialRewards.Add(unknown);
                break;
            case "exception":
                metaData.PackList.PackExceptions[0].ExceptionPack.InventoryItems.SpecialRewards.Add(unknown);
                break;
            case "set":
                // Planted in the last set, while the known pet is in the first, so with several
                // sets a scan that stops early would miss it.
                metaData.SetList.Sets[^1].Rewards.SpecialRewards.Add(unknown);
                break;
            case "completion":
                metaData.SetList.CompletionReward.SpecialRewards.Add(unknown);
                break;
        }
        var data = new MemoryGachaData { MetaData = metaData };
        var condition = new GachaUpdateToPlayShowCondition(
            data,
            Fake<IGachaSystemActivation>.Of(new() { ["HasActiveFeature"] = _ => true }),
            Fake<ISupportedGameItems>.Of(
                new() { ["IsItemSupported"] = args => ((GameItem)args![0]!).ItemId == KnownOutfit }
            ),
            () => [KnownPet]
        );
        // Must follow the planting above, as no activation is raised here to make the condition
        // read again.
        condition.Start();

        Assert.Equal(required, condition.RequiresClientUpdate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInstanceActivatedLaterIsReadAtItsActivation(bool oneRunsAtTheStart)
    {
        // Holds the handler the condition subscribes, caught through the event's add accessor, so
        // the test can raise the activation itself.
        Action<CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData>? activated = null;
        var data = new MemoryGachaData { MetaData = oneRunsAtTheStart ? GachaRig.Standard() : null };
        var condition = new GachaUpdateToPlayShowCondition(
            data,
            Fake<IGachaSystemActivation>.Of(
                new()
                {
                    ["HasActiveFeature"] = _ => oneRunsAtTheStart,
                    ["add_FeatureActivated"] = args =>
                        activated =
                            (Action<CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData>)args![0]!,
                }
            ),
            Fake<ISupportedGameItems>.Of(new() { ["IsItemSupported"] = _ => false }),
            () => []
        );
        condition.Start();
        // Nothing is supported and no pets are known here, so this also shows that the standard
        // metadata alone does not trigger the update.
        Assert.False(condition.RequiresClientUpdate);

        data.MetaData = GachaRig.Standard();
        data.MetaData.SetList.CompletionReward.SpecialRewards = ["Wardrobe.Nobody.Unknown"];
        // The handler gets null, so it has to work from the data provider and not from its
        // argument.
        activated!(null!);

        Assert.True(condition.RequiresClientUpdate);
    }

    /// <summary>
    /// Going from 3 to 2 tokens is a loss and shows; 2 to 2 is none; the same 3 to 2 without an
    /// active instance stays hidden with empty text.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, true, "Tokens to be gained currently: 3 | Tokens to be gained from next attempt: 2")]
    [InlineData(2, 2, true, false, "")]
    [InlineData(3, 2, false, false, "")]
    public void TheQuitPanelShowsOnlyWhenTheNextWinGivesFewerTokens(
        int current,
        int next,
        bool active,
        bool shown,
        string analytics
    )
    {
        var plugin = new GachaSystemQuitConsequencesPlugin(
            new MemoryGachaData { MetaData = GachaRig.Standard(), IsActive = active },
            Fake<IGachaSystemPlayLevelController>.Of(
                new()
                {
                    ["GetTokensToBeGainedFromCurrentLevelAttempt"] = _ => current,
                    ["GetTokensToBeGainedFromNextLevelAttempt"] = _ => next,
                }
            ),
            Fake<IGachaSystemAssetFactory>.Of(
                new() { ["AreAssetsReady"] = _ => true, ["HasGachaQuitConsequencesDisplay"] = _ => true }
            )
        );

        Assert.Equal(shown, plugin.WillShowConsequence());
        Assert.Equal(analytics, plugin.GetConsequenceInfoForAnalytics());
    }
}
