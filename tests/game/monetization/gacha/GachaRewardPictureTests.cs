/*
 * Runs one reward picture through combinations of served texture, chest tier, special reward and
 * first-tier option, then checks which of its four scene objects is left active. Fakes supply the
 * chest setup and record the special reward asked for, while a callback counts fallbacks and a log
 * transport collects errors. Each case therefore checks the choice made and its side effects
 * together.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.Gacha;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>
/// A reward's picture on a set's panel, the collection's prize and a set's page: what shows for each way a reward can
/// name its picture, a set's page falling back on the chest setup's first tier.
/// </summary>
public sealed class GachaRewardPictureTests : FreshStaticState
{
    /// <summary>
    /// A served texture wins over tier "2" and the pet. Without one, a chest tier that is filled in
    /// but unusable, such as "7" or "two", does not move on to the pet: it ends in the fallback.
    /// The first-tier option rescues an empty or non-numeric tier, as in "two" giving the chest,
    /// but not the absent tier 7, and with an empty tier the pet still comes before it.
    /// </summary>
    [Theory]
    [InlineData(true, "2", "pet", false, "served")]
    [InlineData(false, "2", "pet", false, "chest")]
    [InlineData(false, "7", "pet", false, "fallback")]
    [InlineData(false, "two", "pet", false, "fallback")]
    [InlineData(false, "", "pet", false, "model")]
    [InlineData(false, "", "", false, "fallback")]
    [InlineData(false, "", "", true, "chest")]
    [InlineData(false, "two", "", true, "chest")]
    [InlineData(false, "7", "", true, "fallback")]
    [InlineData(false, "", "pet", true, "model")]
    public void ARewardShowsItsServedPictureElseItsChestElseItsPetElseWhatThePlaceShowsInstead(
        bool served,
        string chestTier,
        string specialReward,
        bool firstTierWhenNone,
        string shown
    )
    {
        var picture = new GachaRewardPicture(
            new SceneObject("Image").Add<UISprite>(),
            new SceneObject("Served").Add<UITextureQuad>(),
            new SceneObject("Model").Add<Prize3DModelPresenter>(),
            new SceneObject("Chest").Add<GachaChestView>()
        );
        // Only tiers 1 and 2 exist, so "2" finds a chest while "7" is a valid number with no
        // entry.
        var setup = new GachaSystemChestSetup
        {
            gachaSystemChests =
            [
                new GachaSystemChestData { tier = 1, assetName = "chest_small" },
                new GachaSystemChestData { tier = 2, assetName = "chest_big" },
            ],
        };
        var models = new List<string>();
        var fallbacks = 0;
        var errors = new List<string>();
        var log = new CorvaneModules.CorvaneLogging.LineTransport(
            errors.Add,
            CorvaneModules.CorvaneLogging.Level.Error
        );
        // The logger is shared static state, so this transport is taken off again at the end of
        // the test.
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);

        picture.Show(
            Fake<IGachaSystemAssetFactory>.Of(new() { ["GetGachaSystemChestSetup"] = _ => setup }),
            Fake<IGachaSpecialRewardViewController>.Of(
                new()
                {
                    ["LoadAndShowSpecialReward"] = args =>
                    {
                        // The second argument is the reward's name; recording it shows both that
                        // the model was asked for and for which reward.
                        models.Add((string)args![1]!);
                        return null;
                    },
                }
            ),
            served ? new Texture(8, 8) : null,
            chestTier,
            specialReward,
            bounce: true,
            opened: false,
            firstTierWhenNone,
            () =>
            {
                // The caller's callback turns the image on, so an active image in a fallback case
                // depends on this having run.
                fallbacks++;
                picture.Image.SceneObject.SetActive(true);
            }
        );

        var active = new Dictionary<string, bool>
        {
            ["served"] = picture.ServedPicture.SceneObject.ActiveSelf,
            ["chest"] = picture.Chest.SceneObject.ActiveSelf,
            ["model"] = picture.Model.SceneObject.ActiveSelf,
            ["fallback"] = picture.Image.SceneObject.ActiveSelf,
        };
        // Comparing the whole list of active objects also catches a second picture left showing
        // beside the right one.
        Assert.Equal([shown], active.Where(pair => pair.Value).Select(pair => pair.Key));
        Assert.Equal(shown == "fallback" ? 1 : 0, fallbacks);
        Assert.Equal(shown == "model" ? ["pet"] : [], models);
        // A tier that the chest setup lacks is told; a tier that is no number just falls back.
        Assert.Equal(
            chestTier == "7"
                ? ["Cannot find chest entry for tier: 7 in ModulesAssets/GachaSystem/Resources/SeasonPassChestSetup."]
                : [],
            errors.Where(line => line.Contains("chest entry", StringComparison.Ordinal)).Select(Message)
        );
        CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
    }

    /// <summary>The message of a logged line, without what the logger puts before it.</summary>
    private static string Message(string line) => line[line.IndexOf("Cannot", StringComparison.Ordinal)..];
}
