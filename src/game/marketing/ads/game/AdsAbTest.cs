using CorvaneModules.AbTests;
using CorvaneModules.AdMob.RewardedVideos;
using CorvaneModules.Ads;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>The parameters of the ads test's group that gets the ad network's videos.</summary>
public sealed class AdsAbTestMetaData : AbTestMetaData
{
    [JsonSerializable("CoolDownInSeconds")]
    [ConfigSchema.Description("The number of seconds between each rewarded video that can be played in this context")]
    public int CoolDownInSeconds { get; set; }

    [JsonSerializable("LevelRequired")]
    public int LevelRequired { get; set; }

    [JsonSerializable("AndroidAdUnitID")]
    public string AndroidAdUnitID { get; set; } = "";

    [JsonSerializable("IosAdUnitID")]
    public string IosAdUnitID { get; set; } = "";

    [JsonSerializable("KindleAdUnitID")]
    public string KindleAdUnitID { get; set; } = "";
}

public enum AdsAbTestAdsAvailability
{
    AdMobOnly = 0,
    CrossPromotionOnly = 1,
}

/// <summary>Whether the maker's own games may be advertised in rewarded videos.</summary>
public interface ICrossPromotionAdAvailabilityProvider
{
    bool AreCrossPromotionAdsEnabled();
}

public sealed class AdsAbTestDefinition(IMetaDataDefinitionGenerator definitionGenerator)
    : AbTestDefinition<AdsAbTestMetaData>(definitionGenerator)
{
    public override string GetConversionDescription() =>
        "Different configurations and availability for Ads (regular and xPromotion).";

    public override int GetVersion() => 3;

    public override string GetDisplayName() => "AdsAbTest";
}

/// <summary>The ad unit of the network's rewarded videos, as the test group names it.</summary>
public interface IAdUnitIDsProvider
{
    void SetAdUnitIdFromMetaData(string androidAdUnitId, string iosAdUnitId, string kindleAdUnitId);

    string? GetAdUnitId();
}

public sealed class AdUnitIDsProvider : IAdUnitIDsProvider
{
    private string? adUnitId;

    public void SetAdUnitIdFromMetaData(string androidAdUnitId, string iosAdUnitId, string kindleAdUnitId) =>
        adUnitId = androidAdUnitId;

    public string? GetAdUnitId() => adUnitId;
}

/// <summary>
/// Puts a player of the test's group on the ad network's videos with the group's cooldown, level and ad unit; anyone
/// else (no test, the control group, a test that ended) gets rewarded videos from cross promotion only.
/// </summary>
public sealed class AdsAbTestListener : AbTestListener<AdsAbTestMetaData>
{
    private readonly AdsAbTestConfigurationGetterFactory getterFactory;
    private readonly IAdUnitIDsProvider adUnitIDsProvider;

    public AdsAbTestListener(
        AdsAbTestConfigurationGetterFactory getterFactory,
        IAdUnitIDsProvider adUnitIDsProvider,
        IAbTestModel abTestModel,
        IAbTestDefinition definition
    )
        : base(abTestModel, definition)
    {
        (this.getterFactory, this.adUnitIDsProvider) = (getterFactory, adUnitIDsProvider);
        SetupTestGroupBehaviour();
    }

    private AdsAbTestAdsAvailability adsAvailability = AdsAbTestAdsAvailability.CrossPromotionOnly;

    public AdsAbTestAdsAvailability AdsAvailability => adsAvailability;

    /// <summary>Raised after a received or ended test has applied the player's group.</summary>
    public event Action AvailabilityChanged = delegate { };

    public override void TestReceived(AbTest abTest)
    {
        abTestModel.ActivateTest(abTest);
        SetupTestGroupBehaviour();
        AvailabilityChanged();
    }

    public override void TestEnded(AbTest abTest)
    {
        abTestModel.DeactivateTest(abTest);
        adsAvailability = AdsAbTestAdsAvailability.CrossPromotionOnly;
        getterFactory.ClearMetaData();
        AvailabilityChanged();
    }

    public override void TestChanged(AbTestChange abTestChange) { }

    public void SetupTestGroupBehaviour()
    {
        if (!IsTestActive() || !IsInTestGroup || GetMetaData() is not { } metaData)
        {
            adsAvailability = AdsAbTestAdsAvailability.CrossPromotionOnly;
            getterFactory.ClearMetaData();
            return;
        }
        adsAvailability = AdsAbTestAdsAvailability.AdMobOnly;
        adUnitIDsProvider.SetAdUnitIdFromMetaData(
            metaData.AndroidAdUnitID,
            metaData.IosAdUnitID,
            metaData.KindleAdUnitID
        );
        getterFactory.SetMetaData(metaData);
    }
}

public sealed class AdMobAdAvailabilityProvider(AdsAbTestListener listener) : IAdAvailabilityProvider
{
    public bool AreAdsEnabled() => listener.AdsAvailability == AdsAbTestAdsAvailability.AdMobOnly;

    /// <summary>Raised whenever the test's answer may have switched the network's videos on or off.</summary>
    public event Action AvailabilityChanged
    {
        add => listener.AvailabilityChanged += value;
        remove => listener.AvailabilityChanged -= value;
    }
}

public sealed class CrossPromotionAdAvailabilityProvider(AdsAbTestListener listener)
    : ICrossPromotionAdAvailabilityProvider
{
    public bool AreCrossPromotionAdsEnabled() =>
        listener.AdsAvailability == AdsAbTestAdsAvailability.CrossPromotionOnly;
}

/// <summary>Hands out the ads' section with the test group's overrides; every other section as it is.</summary>
public sealed class AdsAbTestConfigurationGetterFactory(IConfigurationGetterFactory realFactory)
    : IConfigurationGetterFactory
{
    private readonly AdsAbTestConfigGetter getter = new(realFactory.GetConfiguration<AdConfigContainer>());

    public IConfigGetter<T> GetConfiguration<T>() =>
        typeof(T) == typeof(AdConfigContainer) ? (IConfigGetter<T>)(object)getter : realFactory.GetConfiguration<T>();

    public void SetMetaData(AdsAbTestMetaData metaData) => getter.Override = metaData;

    public void ClearMetaData() => getter.Override = null;
}

/// <summary>
/// The ads' section with the group's cooldown and level written into every context. The override goes into a copy:
/// the live configuration hands out one shared record until it is replaced, and a test that ends must leave it as
/// it was configured. The copy is made once per record and group: a new configuration hands out a new record, and a
/// new group sets a new override, and either makes the next read copy again.
/// </summary>
public sealed class AdsAbTestConfigGetter(IConfigGetter<AdConfigContainer> realGetter)
    : IConfigGetter<AdConfigContainer>
{
    private AdConfigContainer? copiedFrom;
    private AdsAbTestMetaData? copiedWith;
    private AdConfigContainer? copy;

    public AdsAbTestMetaData? Override { get; set; }

    public AdConfigContainer Get()
    {
        var section = realGetter.Get();
        if (Override is not { } metaData || section == null)
            return section!;
        if (copy == null || !ReferenceEquals(copiedFrom, section) || !ReferenceEquals(copiedWith, metaData))
            (copy, copiedFrom, copiedWith) = (Overridden(section, metaData), section, metaData);
        return copy;
    }

    private static AdConfigContainer Overridden(AdConfigContainer section, AdsAbTestMetaData metaData)
    {
        var copy = JsonSerializer.Decode<AdConfigContainer>(JsonSerializer.Encode(section)) ?? new AdConfigContainer();
        foreach (var configuration in (copy.Custom ?? []).Prepend(copy.Default))
        foreach (var context in configuration?.RewardedVideoConfiguration?.RewardedVideoContextConfiguration ?? [])
            (context.CoolDownInSeconds, context.LevelRequired) = (metaData.CoolDownInSeconds, metaData.LevelRequired);
        return copy;
    }
}
