using System.Reflection;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.ConsecutiveOffers.Model;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SpecialOffers;
using CorvaneModules.UserSettings;
using Orvelind.Game.Tests.LiveOps;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>A chain over a real feature manager: its tiers, what a purchase hands out, its checks, and the merge that keeps both devices' tiers.</summary>
public sealed class ConsecutiveOfferTests : IDisposable
{
    private FeatureRig game = new();
    private readonly ConsecutiveOffersHandler handler;
    private readonly IConsecutiveOffersPrizeAssetProviders providers = new ConsecutiveOffersPrizeAssetProviders();

    public ConsecutiveOfferTests()
    {
        handler = new ConsecutiveOffersHandler(
            new Getter<SpecialOffersConfig>(new()),
            Fake<IFeatureInstanceUrlRetriever>.Of(new() { ["GetUrlsToCache"] = _ => new List<string>() })
        );
        game.Manager.RegisterFeatureHandlers([handler]);
        providers.Add(
            Fake<IConsecutiveOffersPrizeAssetProvider>.Of(
                new()
                {
                    ["IsPrizeSupported"] = args => (string)args![0]! == "Tabby",
                    ["ArePrizeAssetsAvailable"] = _ => true,
                    ["IsGenericRewardIdentifier"] = _ => false,
                    ["IsPrizeAlreadyUnlocked"] = args => owned.Contains((string)args![0]!),
                }
            )
        );
    }

    public void Dispose() => game.Dispose();

    private sealed class Getter<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }

    private readonly ConsecutiveOffersConfig rewardTypes = new();
    private IPersistableStateHandler shownRewards = Fake<IPersistableStateHandler>.Of([]);

    private ConsecutiveOffer Chain(
        string template,
        int tiers,
        bool allOpen = false,
        string id = "trail",
        string prize = "Tabby",
        Action<Hashtable>? served = null
    )
    {
        var meta = new Hashtable
        {
            ["overview"] = new Hashtable
            {
                ["analyticsId"] = "trail",
                ["ConsecutiveOfferTemplate"] = template,
                ["allAvailableFromStart"] = allOpen,
            },
            ["prize"] = new Hashtable { ["prizeIdentifier"] = prize },
            ["offers"] = new ArrayList(
                Enumerable
                    .Range(0, tiers)
                    .Select(i => new Hashtable
                    {
                        ["analyticsId"] = $"t{i}",
                        ["specialOfferType"] = 1,
                        ["coinPrice"] = $"{100 * (i + 1)}",
                        ["reward"] = new ArrayList
                        {
                            new Hashtable { ["Type"] = "Coin", ["Amount"] = 10 },
                        },
                    })
                    .ToArray()
            ),
        };
        served?.Invoke(meta);
        var feature = FeatureRig.Feature(id, type: ConsecutiveOffersHandler.FEATURE_TYPE, metaVersion: 5);
        feature.MetaData = meta;
        game.Offer(feature);
        game.At(FeatureRig.Start + 5);
        game.Manager.ActivateFeature(handler, feature);
        return Create(id);
    }

    /// <summary>A new object over an instance, as each list of the family makes one.</summary>
    private ConsecutiveOffer Create(string id, string device = "") => (ConsecutiveOffer)Factory(device).Create(id);

    /// <summary>The family's factory on a device, over this test's prizes.</summary>
    private ConsecutiveOfferFactory Factory(string device = "")
    {
        var templates = new ConsecutiveOffersTemplates(
            Fake<CorvaneModules.ConsecutiveOffers.IAssetModel>.Of([]),
            Fake<IConsecutiveOffersSupportedTemplatesProvider>.Of(new() { ["IsTemplateSupported"] = _ => true }),
            new NullConsecutiveOffersCustomTemplatesProvider()
        );
        var products = Fake<IProducts>.Of([]);
        var items = Fake<IRewardInformationProvider>.Of(new() { ["IsItemSupported"] = _ => true });
        var validator = new ConsecutiveOfferValidator(
            providers,
            templates,
            new ValidationResultsFormatter(),
            new OfferValidator(items, products)
        );
        var prizes = new PrizeAssetDataFactory(
            providers,
            shownRewards,
            new Getter<ConsecutiveOffersConfig>(rewardTypes)
        );
        return new ConsecutiveOfferFactory(game.Manager, handler, templates, validator, prizes, device);
    }

    [Fact]
    public void ATierIsListedOnceAndOnlyThePurchaseThatEndsTheChainCarriesThePrize()
    {
        var chain = Chain("ThreeOffersPlusPrize", 3);
        Assert.Equal("", chain.GetValidationInfo());
        Assert.Equal(200, chain.GetOfferAtIndex(1).GetCoinPrice());

        chain.GiveOffer(chain.GetOfferAtIndex(0));
        chain.GiveOffer(chain.GetOfferAtIndex(0));
        Assert.Equal(1, chain.GetPurchasedOffersCount());
        Assert.Equal("trail '-' t0", chain.PurchasedId(chain.GetOfferAtIndex(0)));
        Assert.DoesNotContain(chain.GetRewardsAsGameItemsForOfferAtIndex(1), item => item.ItemId == "Tabby");

        chain.GiveOffer(chain.GetOfferAtIndex(1));
        var last = chain.GetRewardsAsGameItemsForOfferAtIndex(2);
        Assert.Equal(
            ["Inventory:Coin:10", "consecutive-offer:trail '-' t2:0", ":Tabby:1"],
            last.Select(item => $"{item.ItemType}:{item.ItemId}:{item.Amount}")
        );
        Assert.Equal("t1", chain.GetLastPurchasedOffer()?.GetAnalyticsId());

        // A tier bought under a name that the served data has since changed counts for neither: the chain still
        // sells its last tier, and is finished once that is bought.
        var data = (ConsecutiveOffersInstanceCustomData)
            game.Manager.GetActivatedFeature(handler, "trail")!.GetCustomInstanceData()!;
        data.PurchasedOffers.Add("trail '-' renamed");
        Assert.Equal((3, true, false), (chain.GetPurchasedOffersCount(), chain.HasMoreOffers(), chain.IsComplete()));
        chain.GiveOffer(chain.GetOfferAtIndex(2));
        Assert.Equal((false, true), (chain.HasMoreOffers(), chain.IsComplete()));
    }

    [Fact]
    public void APrizeBoughtButNotYetShownStaysTheOneSoldThoughThePlayerNowOwnsIt()
    {
        List<string> locked = ["Hedgehog", "Duckling"];
        providers.Add(
            Fake<IConsecutiveOffersPrizeAssetProvider>.Of(
                new()
                {
                    ["IsPrizeSupported"] = args => (string)args![0]! is "pet_list" or "Hedgehog" or "Duckling",
                    ["IsGenericRewardIdentifier"] = args => (string)args![0]! == "pet_list",
                    ["GetGenericRewardIdentifier"] = _ => "pet_list",
                    ["GetLockedRewardsIds"] = _ => locked.ToList(),
                    ["ArePrizeAssetsAvailable"] = _ => true,
                    ["IsPrizeAlreadyUnlocked"] = args => !locked.Contains((string)args![0]!),
                }
            )
        );
        rewardTypes.RewardTypes.Add(
            new()
            {
                GenericListIdentifier = "pet_list",
                MaxRewardShownCount = 2,
                Rewards = [new() { Identifier = "Hedgehog" }, new() { Identifier = "Duckling" }],
            }
        );
        var settings = new MemorySettings();
        shownRewards = new PersistableStateHandler(new UserSettingsGetter<PersistableState>(settings), settings);
        var registry = new SupportedGameItemsRegistry(Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of([]));
        registry.RegisterSupportedGameItems(new SpecialOffersSupportedGameItems(game.Manager, handler));
        registry.RegisterSupportedGameItems(new ConsecutiveOffersPrizeBoughtRecorder(game.Manager, handler));

        var chain = Chain("TwoOffersPlusPrize", 2, prize: "pet_list");
        Assert.Equal("Hedgehog", chain.GetPrizeIdentifier());
        chain.GiveOffer(chain.GetOfferAtIndex(0));
        // The store hands out the last tier, and with it the pet, after a restart: no view has shown it yet.
        registry.GiveItems(chain.GetRewardsAsGameItemsForOfferAtIndex(1), null);
        locked.Remove("Hedgehog");

        var later = Create("trail");
        Assert.Equal(
            ("Hedgehog", true, true, ""),
            (
                later.GetPrizeIdentifier(),
                later.GetPrizeAssetData()?.GetUsesGenericId(),
                later.PendingPurchaseExists(),
                later.GetValidationInfo()
            )
        );
        // A chain whose prize the player got elsewhere still turns away.
        locked.Remove("Duckling");
        var owned = Chain("TwoOffersPlusPrize", 2, id: "other", prize: "Duckling");
        Assert.Contains("Final prize is already unlocked. Prize=(Duckling)", owned.GetValidationInfo());
    }

    [Fact]
    public void APendingPurchaseIsFoundInTierOrderAndConsumedOneAtATime()
    {
        var chain = Chain("ThreeOffers", 3);
        var pending = (SpecialOfferCustomData)game.Manager.GetFeatureTypeCustomData(handler)!;
        pending.AddPendingPurchase(chain.PurchasedId(chain.GetOfferAtIndex(2)));
        pending.AddPendingPurchase(chain.PurchasedId(chain.GetOfferAtIndex(1)));
        Assert.Equal("t1", chain.GetPendingPurchaseOffer()?.GetAnalyticsId());
        chain.ConsumePendingPurchase();
        Assert.Equal("t2", chain.GetPendingPurchaseOffer()?.GetAnalyticsId());
    }

    [Fact]
    public void AWrongTierCountAndADuplicatedIdAreReported()
    {
        Assert.Contains(
            "Wrong number of offers configured. Expected=(3); Configured=(4)",
            Chain("ThreeOffers", 4).GetValidationInfo()
        );
        Assert.Equal("", Chain("FourOffers", 4, id: "four").GetValidationInfo());
    }

    [Theory]
    [InlineData("overview", "Wrong number of offers configured. Expected=(0); Configured=(2)")]
    [InlineData("prize", "No prize configured for template with final prize. Template=(TwoOffersPlusPrize)")]
    [InlineData("reward", "t0 = No rewards")]
    [InlineData("reward item", "t0 = No rewards")]
    [InlineData("tier", "Wrong number of offers configured. Expected=(2); Configured=(1)")]
    public void AChainWhoseServedDataHoldsANullIsInvalidAndSaysWhy(string nulled, string reason)
    {
        var chain = Chain(
            "TwoOffersPlusPrize",
            2,
            served: meta =>
            {
                var tiers = (ArrayList)meta["offers"]!;
                var first = (Hashtable)tiers[0]!;
                switch (nulled)
                {
                    case "overview" or "prize":
                        meta[nulled] = null;
                        break;
                    case "reward":
                        first["reward"] = null;
                        break;
                    case "reward item":
                        first["reward"] = new ArrayList { null };
                        break;
                    default:
                        tiers[1] = null;
                        break;
                }
            }
        );
        Assert.Contains(reason, chain.GetValidationInfo());
        var instance = game.Manager.GetActivatedFeature(handler, "trail")!;
        Assert.Empty(handler.GetUrlsToCache(instance.FeatureData));
        Assert.NotNull(chain.GetOfferAtIndex(0).GetCommaSeparatedRewardList());

        // The lists that a generic prize stands for, as the configuration may send them.
        var config = Corvane.JsonSerializer.HashtableToObject<ConsecutiveOffersConfig>(
            new Hashtable
            {
                ["RewardTypes"] = new ArrayList
                {
                    null,
                    new Hashtable { ["GenericListIdentifier"] = "pet_list", ["Rewards"] = null },
                    new Hashtable
                    {
                        ["GenericListIdentifier"] = "pet_list",
                        ["Rewards"] = new ArrayList
                        {
                            null,
                            new Hashtable { ["TemplateTextures"] = null },
                        },
                    },
                },
            }
        )!;
        Assert.Equal(
            (2, 0, 1, 0),
            (
                config.RewardTypes.Count,
                config.RewardTypes[0].Rewards.Count,
                config.RewardTypes[1].Rewards.Count,
                config.RewardTypes[1].Rewards[0].TemplateTextures.Count
            )
        );
    }

    [Fact]
    public void AMergeKeepsTheTiersBoughtOnBothDevices()
    {
        var merged = new ConsecutiveOffersInstanceCustomData();
        handler.MergeFeatureInstanceStates(
            merged,
            new() { PurchasedOffers = ["x '-' a"], DidShowTimeStamp = 5 },
            new() { PurchasedOffers = ["x '-' b", "x '-' a"], DidShowTimeStamp = 9 }
        );
        Assert.Equal(["x '-' a", "x '-' b"], merged.PurchasedOffers);
        Assert.Equal(9, merged.DidShowTimeStamp);
    }

    /// <summary>The save of this device as it reaches the service or the account's other device.</summary>
    private FeatureManagerPersistableState Save() => FeatureRig.RoundTrip(game.State);

    /// <summary>This device as a save left it.</summary>
    private void Load(FeatureManagerPersistableState save)
    {
        var copy = FeatureRig.RoundTrip(save);
        game.State.FeatureTypeDatas = copy.FeatureTypeDatas;
        game.State.DeactivatedFeatures = copy.DeactivatedFeatures;
    }

    /// <summary>Hands out every paid tier that waits, as the chain's view does when it opens; the tiers it gave.</summary>
    private static List<string> HandOut(ConsecutiveOffer chain)
    {
        List<string> given = [];
        while (chain.GetPendingPurchaseOffer() is { } tier)
        {
            chain.GiveOffer(tier);
            chain.ConsumePendingPurchase(tier);
            given.Add(tier.GetAnalyticsId());
        }
        return given;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TwoDevicesThatEachBuyATierOfAnOpenChainKeepBothWhicheverMeetsTheOtherAndAnOlderCopy(
        bool firstHandedOut,
        bool secondHandedOut
    )
    {
        var chain = Chain("ThreeOffersPlusPrize", 3, allOpen: true);
        var start = Save();
        // Each device buys another tier from the same start: paid, its purchase waits for the view, which hands it out
        // at once or only after the saves have met.
        (FeatureManagerPersistableState Paid, FeatureManagerPersistableState Now) Buy(int tier, bool handedOut)
        {
            Load(start);
            var data = (SpecialOfferCustomData)game.Manager.GetFeatureTypeCustomData(handler)!;
            data.AddPendingPurchase(chain.PurchasedId(chain.GetOfferAtIndex(tier)), $"store-{tier}");
            var paid = Save();
            if (handedOut)
                HandOut(chain);
            return (paid, Save());
        }
        var first = Buy(0, firstHandedOut);
        var second = Buy(1, secondHandedOut);
        // What neither device handed out is handed out once after the meeting, and nothing ever again.
        List<string> waiting =
        [
            .. new[] { ("t0", firstHandedOut), ("t1", secondHandedOut) }.Where(t => !t.Item2).Select(t => t.Item1),
        ];

        foreach (var (local, cloud) in new[] { (first.Now, second.Now), (second.Now, first.Now) })
        {
            Load(local);
            game.State.MergeFromOther(FeatureRig.RoundTrip(cloud), null);
            Assert.Equal(waiting, HandOut(chain));
            var merged = Save();
            // The first device's copy from before its hand-out meets the merged one, either way round.
            foreach (var (here, there) in new[] { (merged, first.Paid), (first.Paid, merged) })
            {
                Load(here);
                game.State.MergeFromOther(FeatureRig.RoundTrip(there), null);
                Assert.Empty(HandOut(chain));
                Assert.Equal(
                    ("t0,t1", 0),
                    (
                        string.Join(
                            ",",
                            chain.GetOffers().Where(chain.IsOfferPurchased).Select(t => t.GetAnalyticsId())
                        ),
                        ((SpecialOfferCustomData)game.Manager.GetFeatureTypeCustomData(handler)!).PendingPurchases.Count
                    )
                );
            }
        }
    }

    /// <summary>The account's pets, which its saves carry to each of its devices.</summary>
    private readonly HashSet<string> owned = [];

    /// <summary>A device's pets, counting the prizes they were given; each is owned on the account from then on.</summary>
    private sealed class Pets(HashSet<string> account) : ISupportedGameItems
    {
        public int Given;

        public bool IsItemSupported(GameItem item) => item.ItemId is "Tabby" or "Hedgehog" or "Duckling";

        public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
        {
            foreach (var item in items.Where(IsItemSupported))
            {
                Given++;
                account.Add(item.ItemId);
            }
        }
    }

    /// <summary>
    /// One device of the account: its save, the service's version that save was last based on, its pets, what its
    /// purchases hand items to, and a last tier's purchase that the store still holds for it.
    /// </summary>
    private sealed class Device(string name, FeatureManagerPersistableState save, HashSet<string> account)
    {
        public string Name = name;
        public FeatureManagerPersistableState Save = save;
        public int Base;
        public readonly Pets Pets = new(account);
        public SupportedGameItemsRegistry Items = null!;
        public ConsecutiveOffersPrizeCompleter? Completer;
        public List<GameItem>? InStore;
        public int Sends;
    }

    /// <summary>The prize "pet_list": the first of Hedgehog and Duckling that the account lacks, each shown to two chains.</summary>
    private void ServePetList()
    {
        providers.Add(
            Fake<IConsecutiveOffersPrizeAssetProvider>.Of(
                new()
                {
                    ["IsPrizeSupported"] = args => (string)args![0]! is "pet_list" or "Hedgehog" or "Duckling",
                    ["IsGenericRewardIdentifier"] = args => (string)args![0]! == "pet_list",
                    ["GetGenericRewardIdentifier"] = _ => "pet_list",
                    ["GetLockedRewardsIds"] = _ =>
                        new[] { "Hedgehog", "Duckling" }.Where(id => !owned.Contains(id)).ToList(),
                    ["ArePrizeAssetsAvailable"] = _ => true,
                    ["IsPrizeAlreadyUnlocked"] = args => owned.Contains((string)args![0]!),
                }
            )
        );
        rewardTypes.RewardTypes.Add(
            new()
            {
                GenericListIdentifier = "pet_list",
                MaxRewardShownCount = 2,
                Rewards = [new() { Identifier = "Hedgehog" }, new() { Identifier = "Duckling" }],
            }
        );
        var settings = new MemorySettings();
        shownRewards = new PersistableStateHandler(new UserSettingsGetter<PersistableState>(settings), settings);
    }

    private UserSettingsManager? acceptedStore;

    /// <summary>
    /// The claim to the chain's prize that a device reads in the service's accepted copy, when that copy holds this
    /// feature state, as the game's settings store reads it.
    /// </summary>
    private string? ClaimAt(FeatureManagerPersistableState copy, string instance)
    {
        if (acceptedStore is null)
        {
            Orvelind.Engine.Storage.PreferenceStore.Current = new();
            acceptedStore = new UserSettingsManager(0, Neighbours.None, Neighbours.None);
        }
        var name = typeof(FeatureManagerPersistableState).GetCustomAttribute<SettingsProviderAttribute>()!.Name;
        ((ICloudDataCache)acceptedStore).Set(
            new UserSettingsDTO { PrivateSettings = new Hashtable { [name] = JsonSerializer.ObjectToHashtable(copy) } }
        );
        return ConsecutiveOffersSystemBuilder.ClaimAtService(acceptedStore, instance);
    }

    /// <summary>The save as the game wrote it before chains noted the prize they gave or who claims it.</summary>
    private static FeatureManagerPersistableState WrittenBeforePrizesWereNoted(FeatureManagerPersistableState save)
    {
        var table = JsonSerializer.ObjectToHashtable(save)!;
        var chains = (Hashtable)((Hashtable)table["fid"]!)[ConsecutiveOffersHandler.FEATURE_TYPE]!;
        foreach (var instance in ((IList)chains["afid"]!).OfType<Hashtable>())
        {
            var data = (Hashtable)instance["ficd"]!;
            Assert.True(data.ContainsKey("prizeBought") && data.ContainsKey("prizeClaim"));
            data.Remove("prizeBought");
            data.Remove("prizeClaim");
        }
        return (FeatureManagerPersistableState)
            JsonSerializer.HashtableToObject(typeof(FeatureManagerPersistableState), table)!;
    }

    [Theory]
    // Which device's save reaches the service when: A bought the first two tiers, B the last one, each with tiers
    // still open on it. The device that reaches the service second sees the whole chain first and claims the prize.
    [InlineData("ABB", "", "Tabby")]
    [InlineData("BAA", "", "pet_list")]
    // Both see the whole chain and claim before either claim reaches the service; either claim may come first.
    [InlineData("ABAB", "", "Tabby")]
    [InlineData("ABAA", "", "Tabby")]
    [InlineData("BABA", "", "pet_list")]
    [InlineData("BABB", "", "Tabby")]
    // A bought every tier itself, so that the last tier's purchase carried the prize, and its save was written before
    // chains noted the prize they gave: A was ended inside that tier's reward animation, with the tier's purchase
    // waiting for the chain's view, or in the store's dialog, whose purchase the store hands out at A's next start.
    // B bought nothing.
    [InlineData("AB", "animation", "Tabby")]
    [InlineData("BA", "animation", "pet_list")]
    [InlineData("AB", "waiting", "pet_list")]
    [InlineData("BA", "waiting", "Tabby")]
    [InlineData("AB", "store", "pet_list")]
    [InlineData("BA", "store", "Tabby")]
    public void AChainFinishedOnTwoDevicesOrInAnOlderSaveGivesItsPrizeOnceWhicheverReachesTheServiceFirstAndAnOlderCopy(
        string syncs,
        string olderSave,
        string prize
    )
    {
        ServePetList();
        var chain = Chain("ThreeOffersPlusPrize", 3, allOpen: true, prize: prize);
        var start = Save();
        var service = start;
        var version = 0;
        var settings = Fake<IUserSettings>.Of();
        Device Make(string name, FeatureManagerPersistableState save)
        {
            var device = new Device(name, save, owned);
            device.Items = new SupportedGameItemsRegistry(Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of([]));
            device.Items.RegisterSupportedGameItems(device.Pets);
            device.Items.RegisterSupportedGameItems(new SpecialOffersSupportedGameItems(game.Manager, handler));
            device.Items.RegisterSupportedGameItems(
                new ConsecutiveOffersPrizeBoughtRecorder(game.Manager, handler, name)
            );
            device.Completer = new ConsecutiveOffersPrizeCompleter(
                Fake<IAvailableSpecialOffers>.Of(
                    new() { ["GetAllOffers"] = _ => new List<ISpecialOfferBase> { Create("trail", name) } }
                ),
                device.Items,
                settings,
                instance => ClaimAt(service, instance),
                () => device.Sends++
            );
            return device;
        }
        Device Buy(string name, params int[] tiers)
        {
            Load(start);
            foreach (var tier in tiers)
            {
                Assert.DoesNotContain(chain.GetRewardsAsGameItemsForOfferAtIndex(tier), item => item.ItemId == prize);
                chain.GiveOffer(chain.GetOfferAtIndex(tier));
            }
            return Make(name, Save());
        }
        Device a,
            b;
        if (olderSave == "")
            (a, b) = (Buy("A", 0, 1), Buy("B", 2));
        else
        {
            // Each tier's purchase handed out as the game did then, with no note of the prize on the chain.
            Load(start);
            (a, b) = (Make("A", start), Make("B", start));
            var then = new SupportedGameItemsRegistry(Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of([]));
            then.RegisterSupportedGameItems(a.Pets);
            then.RegisterSupportedGameItems(new SpecialOffersSupportedGameItems(game.Manager, handler));
            var buying = Create("trail", "A");
            for (var tier = 0; tier < 3; tier++)
            {
                var items = buying.GetRewardsAsGameItemsForOfferAtIndex(tier);
                Assert.Equal(tier == 2, items.Exists(item => item.ItemType == "" && item.Amount == 1));
                if (tier == 2 && olderSave == "store")
                    a.InStore = items;
                else
                    then.GiveItems(items, null);
                if (tier < 2 || olderSave == "animation")
                    HandOut(buying);
            }
            a.Save = WrittenBeforePrizesWereNoted(Save());
        }
        var older = a.Save;
        // A start as the service answers its synchronisation: a save not based on the service's latest copy takes that
        // copy in first. The service then holds the save, and the device settles its chains as it does after each
        // synchronisation; at the map's rest the store hands out what it still holds, the chain's view the purchases
        // that wait for it, and the chains are settled again.
        void Sync(Device device)
        {
            Load(device.Save);
            if (device.Base != version)
                game.State.MergeFromOther(FeatureRig.RoundTrip(service), null);
            service = Save();
            device.Base = ++version;
            device.Completer!.Settle();
            if (device.InStore is { } paid)
                device.Items.GiveItems(paid, null);
            device.InStore = null;
            HandOut(Create("trail", device.Name));
            device.Completer.Settle();
            device.Save = Save();
        }
        var devices = new Dictionary<char, Device> { ['A'] = a, ['B'] = b };
        foreach (var name in syncs + "ABAB")
            Sync(devices[name]);

        // Given once, on one device, which alone celebrates it when no purchase carried it: the other leaves the
        // finished chain unshown. The device whose purchase carried it celebrates it.
        Assert.Equal(1, a.Pets.Given + b.Pets.Given);
        Assert.Single(owned);
        var giver = a.Pets.Given == 1 ? a : b;
        Assert.True(olderSave == "" || giver == a);
        foreach (var device in olderSave == "" ? new[] { a, b } : [a])
        {
            Load(device.Save);
            var seen = Create("trail", device.Name);
            Assert.Equal(
                (device == giver, device == giver, device == giver ? owned.Single() : ""),
                (
                    seen.IsPrizeCelebratedHere(),
                    seen.GetValidationInfo().Length == 0,
                    device == giver ? seen.GetPrizeIdentifier() : ""
                )
            );
        }
        // A's copy from before the meeting meets the service's, either way round: nothing is given again.
        foreach (var (here, there) in new[] { (service, older), (older, service) })
        {
            Load(here);
            game.State.MergeFromOther(FeatureRig.RoundTrip(there), null);
            a.Completer!.Settle();
            b.Completer!.Settle();
            Assert.Equal(1, a.Pets.Given + b.Pets.Given);
        }
    }

    [Fact]
    public void ADeviceEndedRightAfterClaimingAPrizeSendsTheClaimAtOnceWhenItStartsAgainAndGivesThePrizeOnce()
    {
        // Finished on two devices: this one holds both tiers, the service's copy the other device's tier and no claim.
        var chain = Chain("TwoOffersPlusPrize", 2, allOpen: true);
        chain.GiveOffer(chain.GetOfferAtIndex(1));
        var service = Save();
        chain.GiveOffer(chain.GetOfferAtIndex(0));
        var device = new Device("A", Save(), owned);
        device.Items = new SupportedGameItemsRegistry(Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of([]));
        device.Items.RegisterSupportedGameItems(device.Pets);
        ConsecutiveOffersPrizeCompleter Started() =>
            new(
                Fake<IAvailableSpecialOffers>.Of(
                    new() { ["GetAllOffers"] = _ => new List<ISpecialOfferBase> { Create("trail", "A") } }
                ),
                device.Items,
                Fake<IUserSettings>.Of(),
                instance => ClaimAt(service, instance),
                () => device.Sends++
            );

        Started().Settle();
        Assert.Equal(("A", 1, 0), (Create("trail", "A").GetPrizeClaim(), device.Sends, device.Pets.Given));
        // Ended before that synchronisation: the claim is in the save alone. The next start sends it at once, and once,
        // however often it settles before the service holds it; then it gives the prize, once.
        Load(Save());
        var again = Started();
        again.Settle();
        again.Settle();
        Assert.Equal((2, 0), (device.Sends, device.Pets.Given));
        service = Save();
        again.Settle();
        again.Settle();
        Assert.Equal((2, 1, true), (device.Sends, device.Pets.Given, Create("trail", "A").IsPrizeCelebratedHere()));
    }

    [Fact]
    public void EachProgressionGiftOfSupportGivesTheNextTierOfAChainBoughtInOrder()
    {
        Chain("ThreeOffers", 3);
        var offers = Fake<IAvailableSpecialOffers>.Of(
            new() { ["GetValidOffers"] = _ => new List<ISpecialOfferBase> { Create("trail") } }
        );
        List<string> bought = [];
        for (var gift = 0; gift < 2; gift++)
        {
            var claim = new Moravel.UserSupportAttachments.ConsecutiveOfferClaimer(offers).ClaimAttachments([
                new(Moravel.UserSupportAttachments.ConsecutiveOffersAttachments.Progression, 1),
            ]);
            while (claim.MoveNext()) { }
            var chain = Create("trail");
            bought.Add(
                string.Join(",", chain.GetOffers().Where(chain.IsOfferPurchased).Select(t => t.GetAnalyticsId()))
            );
        }
        Assert.Equal(["t0", "t0,t1"], bought);
    }

    [Fact]
    public void ASupportGiftThatFinishesAChainGivesNoPrizeItselfAndTheCompleterGivesItOnce()
    {
        var chain = Chain("ThreeOffersPlusPrize", 3, allOpen: true);
        chain.GiveOffer(chain.GetOfferAtIndex(0));
        chain.GiveOffer(chain.GetOfferAtIndex(2));
        var offers = Fake<IAvailableSpecialOffers>.Of(
            new()
            {
                ["GetValidOffers"] = _ => new List<ISpecialOfferBase> { Create("trail", "A") },
                ["GetAllOffers"] = _ => new List<ISpecialOfferBase> { Create("trail", "A") },
            }
        );
        var device = new Device("A", Save(), owned);
        device.Items = new SupportedGameItemsRegistry(Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of([]));
        device.Items.RegisterSupportedGameItems(device.Pets);
        var gift = new Moravel.UserSupportAttachments.ConsecutiveOfferClaimer(offers).ClaimAttachments([
            new(Moravel.UserSupportAttachments.ConsecutiveOffersAttachments.GiveTierOffer, 2),
        ]);
        while (gift.MoveNext()) { }
        Assert.Equal((true, 0), (Create("trail", "A").IsComplete(), device.Pets.Given));

        // No copy at the service: nobody else can claim it, so it is given at once, and celebrated here.
        var completer = new ConsecutiveOffersPrizeCompleter(
            offers,
            device.Items,
            Fake<IUserSettings>.Of(),
            _ => null,
            () => device.Sends++
        );
        completer.Settle();
        completer.Settle();
        Assert.Equal((1, 0, true), (device.Pets.Given, device.Sends, Create("trail", "A").IsPrizeCelebratedHere()));
    }

    [Theory]
    // Ended inside the last tier's reward animation: its purchase gave the prize, and the chain was never celebrated.
    [InlineData("animation", true)]
    // Finished by support's gift of its last tier: the completer gave the prize here.
    [InlineData("gift", true)]
    // Finished between two devices, the other of which claimed the prize: nothing is celebrated here.
    [InlineData("elsewhere", false)]
    // Bought whole on the other device, which was ended in the reward animation and whose save came here before its
    // own celebration ended the chain: that device celebrates the prize, not this one.
    [InlineData("animation elsewhere", false)]
    public void AFinishedChainWhosePrizeWasGivenHereIsCelebratedAtTheNextRestThoughTheOffersCoolDown(
        string finished,
        bool celebrated
    )
    {
        var chain = Chain("TwoOffersPlusPrize", 2, allOpen: true);
        var device = new Device("A", Save(), owned);
        device.Items = new SupportedGameItemsRegistry(Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of([]));
        device.Items.RegisterSupportedGameItems(device.Pets);
        device.Items.RegisterSupportedGameItems(new SpecialOffersSupportedGameItems(game.Manager, handler));
        var buyer = finished == "animation elsewhere" ? "B" : "A";
        device.Items.RegisterSupportedGameItems(new ConsecutiveOffersPrizeBoughtRecorder(game.Manager, handler, buyer));
        chain.GiveOffer(chain.GetOfferAtIndex(0));
        var offers = Fake<IAvailableSpecialOffers>.Of(
            new()
            {
                ["GetAllOffers"] = _ => new List<ISpecialOfferBase> { Create("trail", "A") },
                ["GetValidOffers"] = _ =>
                    new List<ISpecialOfferBase> { Create("trail", "A") }
                        .Where(offer => offer.IsValid())
                        .ToList(),
            }
        );
        if (finished.StartsWith("animation", StringComparison.Ordinal))
        {
            device.Items.GiveItems(chain.GetRewardsAsGameItemsForOfferAtIndex(1), null);
            HandOut(Create("trail", buyer));
        }
        else
        {
            chain.GiveOffer(chain.GetOfferAtIndex(1));
            if (finished == "elsewhere")
                (
                    (ConsecutiveOffersInstanceCustomData)
                        game.Manager.GetActivatedFeature(handler, "trail")!.GetCustomInstanceData()!
                ).PrizeClaim = "B";
            new ConsecutiveOffersPrizeCompleter(
                offers,
                device.Items,
                Fake<IUserSettings>.Of(),
                _ => null,
                () => { }
            ).Settle();
        }
        Assert.Equal(celebrated || buyer == "B" ? 1 : 0, device.Pets.Given);

        // The chain's view reset the family's cooldown when it opened, hours before it runs out.
        var selector = new SpecialOfferSelector(
            offers,
            Fake<ISpecialOffersGlobalCoolDown>.Of(new() { ["IsCoolingDown"] = _ => true }),
            Fake<CorvaneModules.SpecialOffers.IAnalyticsReporter>.Of(),
            new SpecialOffersSorter(),
            Fake<CorvaneModules.MainLevels.IMainLevels>.Of(),
            new Getter<SpecialOffersConfig>(new())
        );
        Assert.Equal(celebrated ? "trail" : null, selector.GetOffer()?.FeatureInstanceId);
    }

    [Theory]
    // Finished between two devices just before its end: this device claimed the prize, and the service holds the
    // claim only after the end has passed, or holds none when this device has no copy there.
    [InlineData("claimed here", 1)]
    [InlineData("claimed here, no copy at the service", 1)]
    // The other device claimed the prize; an unfinished chain owes nothing.
    [InlineData("claimed elsewhere", 0)]
    [InlineData("unfinished", 0)]
    public void AChainWhosePrizeIsOwedHereOutlivesItsEndUntilThePrizeIsGiven(string state, int given)
    {
        var chain = Chain("TwoOffersPlusPrize", 2, allOpen: true);
        chain.GiveOffer(chain.GetOfferAtIndex(0));
        if (state != "unfinished")
            chain.GiveOffer(chain.GetOfferAtIndex(1));
        var data = (ConsecutiveOffersInstanceCustomData)
            game.Manager.GetActivatedFeature(handler, "trail")!.GetCustomInstanceData()!;
        if (state == "claimed elsewhere")
            data.PrizeClaim = "B";
        var device = new Device("A", Save(), owned);
        device.Items = new SupportedGameItemsRegistry(Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of([]));
        device.Items.RegisterSupportedGameItems(device.Pets);
        string? held = state.EndsWith("no copy at the service", StringComparison.Ordinal) ? null : "";
        var completer = new ConsecutiveOffersPrizeCompleter(
            Fake<IAvailableSpecialOffers>.Of(
                new() { ["GetAllOffers"] = _ => new List<ISpecialOfferBase> { Create("trail", "A") } }
            ),
            device.Items,
            Fake<IUserSettings>.Of(),
            _ => held,
            () => { }
        );
        var activation = new OfferActivation(
            game.Manager,
            handler,
            Fake<CorvaneModules.SpecialOffers.IAnalyticsReporter>.Of(),
            Factory("A").IsPrizeOwedHere
        );

        // The rests after the end: the chain's turn settles its prize, then ends what has run out.
        game.At(FeatureRig.Start + 20_000);
        completer.Settle();
        activation.DeactivateExpiredOffers();
        held = held is null ? null : "A";
        completer.Settle();
        activation.DeactivateExpiredOffers();

        Assert.Equal((given, false), (device.Pets.Given, Create("trail", "A").IsActivated()));
    }

    [Theory]
    [InlineData(false, "t0,t1")]
    [InlineData(true, "")]
    public void AnOldIndexOfProgressBecomesBoughtTiersOnlyForAChainBoughtInOrder(bool allOpen, string expected)
    {
        var chain = Chain("ThreeOffers", 3, allOpen);
        var data = (ConsecutiveOffersInstanceCustomData)
            game.Manager.GetActivatedFeature(handler, "trail")!.GetCustomInstanceData()!;
        data.OfferProgress = 2;
        chain.Initialize();
        Assert.Equal(
            expected,
            string.Join(",", chain.GetOffers().Where(chain.IsOfferPurchased).Select(tier => tier.GetAnalyticsId()))
        );
    }

    [Fact]
    public void TheFinalPrizeWithoutPrizeDataEndsAtOnceWithNoView()
    {
        var views = 0;
        var controller = new ConsecutiveOffersFinalPrizeViewController(
            Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(new() { ["ShowViewInstance"] = _ => views++ }),
            Fake<CorvaneModules.ConsecutiveOffers.IAssetModel>.Of(
                new()
                {
                    ["CreateConsecutiveOffersFinalPrizeView"] = _ =>
                    {
                        views++;
                        return null;
                    },
                }
            ),
            null
        );
        Assert.False(controller.ShowView().MoveNext());
        Assert.Equal(0, views);
    }

    /// <summary>A three-tier chain's metadata as a service of the given version sent it: version 1 had no template yet.</summary>
    private Hashtable ServedAt(int version)
    {
        var meta = new Hashtable
        {
            ["overview"] = new Hashtable
            {
                ["analyticsId"] = "old",
                ["sideMapButtonTextureURL"] = "https://files.orvelind.localhost/files/offers/PrizeTabby.png",
            },
            ["prize"] = new Hashtable { ["prizeIdentifier"] = "Tabby" },
            ["offers"] = new ArrayList(
                Enumerable
                    .Range(0, 3)
                    .Select(i => new Hashtable
                    {
                        ["analyticsId"] = $"t{i}",
                        ["specialOfferType"] = 1,
                        ["coinPrice"] = $"{100 * (i + 1)}",
                        ["reward"] = new ArrayList
                        {
                            new Hashtable { ["Type"] = "Coin", ["Amount"] = 10 },
                        },
                    })
                    .ToArray()
            ),
        };
        for (var step = 1; step < version; step++)
            meta = handler.UpgradeMetaData(meta, step, step + 1)!;
        return meta;
    }

    /// <summary>The game started again on what this device saved, its handler registered anew.</summary>
    private void Restart()
    {
        var saved = FeatureRig.RoundTrip(game.State);
        game.Dispose();
        game = new FeatureRig();
        game.State.FeatureTypeDatas = saved.FeatureTypeDatas;
        game.State.ServerTimestamp = saved.ServerTimestamp;
        game.Manager.RegisterFeatureHandlers([handler]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    public void AChainBoughtAtAnOlderVersionKeepsItsLayoutAndItsTierAfterARestart(int bought, int served)
    {
        var feature = FeatureRig.Feature("old", type: ConsecutiveOffersHandler.FEATURE_TYPE, metaVersion: bought);
        feature.MetaData = ServedAt(bought);
        game.Offer(feature);
        game.At(FeatureRig.Start + 5);
        game.Manager.ActivateFeature(handler, feature);
        var chain = Create("old");
        Assert.Equal("", chain.GetValidationInfo());
        chain.GiveOffer(chain.GetOfferAtIndex(0));
        var cloud = FeatureRig.RoundTrip(game.State);

        Restart();
        game.At(FeatureRig.Start + 60);
        // The schedule still lists the chain, now perhaps at a later version than it was bought at.
        var listed = FeatureRig.Feature("old", type: ConsecutiveOffersHandler.FEATURE_TYPE, metaVersion: served);
        listed.MetaData = ServedAt(Math.Min(served, handler.MetaDataVersion));
        if (served > handler.MetaDataVersion)
        {
            // A layout this build cannot read: its tiers moved under another key.
            listed.MetaData["tiers"] = listed.MetaData["offers"];
            listed.MetaData.Remove("offers");
        }
        game.Offer(listed);
        AssertKept("after the list");
        game.State.MergeFromOther(cloud, null);
        AssertKept("after the merge");

        void AssertKept(string when)
        {
            var again = Create("old");
            again.Initialize();
            Assert.True(again.GetValidationInfo() == "", $"{when}: {again.GetValidationInfo()}");
            Assert.Equal(
                ("ThreeOffersPlusPrize", "https://files.orvelind.localhost/files/offers/PrizeTabby.png", true, "t0"),
                (
                    again.GetTemplate().ToString(),
                    again.GetMetaData()?.Overview.ButtonTextureURL,
                    again.GetOffers().TrueForAll(tier => tier.UsesAutomaticRewardLayout()),
                    string.Join(",", again.GetOffers().Where(again.IsOfferPurchased).Select(t => t.GetAnalyticsId()))
                )
            );
            var kept = game.Manager.GetActivatedFeature(handler, "old")!.FeatureData;
            Assert.Equal(handler.MetaDataVersion, kept.MetaVersion);
        }
    }

    [Fact]
    public void AChainUpgradedByAMergeIsNotReadFromTheLayoutItArrivedIn()
    {
        var feature = FeatureRig.Feature("old", type: ConsecutiveOffersHandler.FEATURE_TYPE, metaVersion: 1);
        feature.MetaData = ServedAt(1);
        game.Offer(feature);
        game.At(FeatureRig.Start + 5);
        var started = game.Manager.ActivateFeature(handler, feature)!;
        // As its expiry notice reads it: the stored table, as it arrived.
        Assert.NotNull(started.GetMetaData<ConsecutiveOfferMetaData>());

        game.State.MergeFromOther(FeatureRig.RoundTrip(game.State), null);

        var chain = Create("old");
        chain.Initialize();
        Assert.Equal(("", "ThreeOffersPlusPrize"), (chain.GetValidationInfo(), chain.GetTemplate().ToString()));
    }

    [Fact]
    public void OldMetadataIsUpgradedStepByStepToFive()
    {
        var meta = new Hashtable
        {
            ["overview"] = new Hashtable { ["sideMapButtonTextureURL"] = "https://b" },
            ["offers"] = new ArrayList { new Hashtable() },
        };
        for (var version = 1; version < 5; version++)
            meta = handler.UpgradeMetaData(meta, version, version + 1)!;
        var overview = (Hashtable)meta["overview"]!;
        Assert.Equal(
            ("ThreeOffersPlusPrize", false, "https://b"),
            (
                (string?)overview["ConsecutiveOfferTemplate"],
                overview["allAvailableFromStart"],
                (string?)overview["buttonTextureURL"]
            )
        );
        Assert.Equal(true, ((Hashtable)((ArrayList)meta["offers"]!)[0]!)["useClaimedOverlay"]);
        var misspelt = new Hashtable
        {
            ["overview"] = new Hashtable { ["ConsecutiveOfferTemplate"] = "ThreeOfersPlusPrize" },
        };
        Assert.Equal(
            "ThreeOffersPlusPrize",
            ((Hashtable)handler.UpgradeMetaData(misspelt, 3, 4)!["overview"]!)["ConsecutiveOfferTemplate"]
        );
    }
}
