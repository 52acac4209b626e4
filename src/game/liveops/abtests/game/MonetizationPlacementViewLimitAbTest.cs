using CorvaneModules.AbTests;
using CorvaneModules.MainLevels;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.Placements;

namespace Moravel.AbTests;

/// <summary>The parameters of a group of the monetization placement view limit test.</summary>
public sealed class MonetizationPlacementViewLimitAbTestMetadata : AbTestMetaData
{
    [JsonSerializable("MinimumLevel")]
    public int MinimumLevel { get; set; }

    [JsonSerializable("MonetizationPlacementViewLimit")]
    public int MonetizationPlacementViewLimit { get; set; }

    [JsonSerializable("NumberOfTimesToShowPiggyBankPopupAfterFullNormallyBeforeIntroducingAdditionalDelay")]
    public int NumberOfTimesToShowPiggyBankPopupAfterFullNormallyBeforeIntroducingAdditionalDelay { get; set; }

    [JsonSerializable("AdditionalDelayInHoursBetweenPiggyBankPopupShowAfterFull")]
    public int AdditionalDelayInHoursBetweenPiggyBankPopupShowAfterFull { get; set; }
}

/// <summary>A limit on the monetization placements per return to the map, with the piggy bank's popup limits.</summary>
public sealed class MonetizationPlacementViewLimitAbTestDefinition(IMetaDataDefinitionGenerator definitionGenerator)
    : AbTestDefinition<MonetizationPlacementViewLimitAbTestMetadata>(definitionGenerator)
{
    public override string GetConversionDescription() =>
        "Limit monetization placements (season pass, piggy bank, special & consecutive offers) to 1 per return to map vs no limit.";

    public override int GetVersion() => 1;

    public override string GetDisplayName() => "MonetizationPlacementViewLimit";
}

/// <summary>Overrides the monetization view limit and the piggy bank's popup limits for players in a test group.</summary>
public sealed class MonetizationPlacementViewLimitAbTestListener
    : GroupBehaviourAbTestListener<MonetizationPlacementViewLimitAbTestMetadata>
{
    private const string LogCategory = "MonetizationPlacementViewLimitAbTest";

    private readonly IMainLevelsManager mainLevels;
    private readonly IPlacementRunner placementRunner;
    private readonly IPiggyBank piggyBank;

    public MonetizationPlacementViewLimitAbTestListener(
        IAbTestModel abTestModel,
        IAbTestDefinition definition,
        IMainLevelsManager mainLevels,
        IPlacementRunner placementRunner,
        IPiggyBank piggyBank
    )
        : base(abTestModel, definition)
    {
        (this.mainLevels, this.placementRunner, this.piggyBank) = (mainLevels, placementRunner, piggyBank);
        SetupTestGroupBehaviour();
    }

    /// <summary>
    /// A player in a test group at or above its minimum level gets the group's limits; everyone else gets no limit on
    /// the monetization views of a rest, and a full piggy bank's reminders with neither a count nor a wait. The rest's
    /// own limit of views holds for all. The minimum level is judged only here, so a player who reaches it gets the
    /// group's limits at the next start.
    /// </summary>
    public override void SetupTestGroupBehaviour()
    {
        var (viewLimit, times, hours) =
            IsInTestGroup
            && GetMetaData() is { } parameters
            && mainLevels.GetFarthestUnlockedLevelIndex() >= parameters.MinimumLevel
                ? (
                    parameters.MonetizationPlacementViewLimit,
                    parameters.NumberOfTimesToShowPiggyBankPopupAfterFullNormallyBeforeIntroducingAdditionalDelay,
                    parameters.AdditionalDelayInHoursBetweenPiggyBankPopupShowAfterFull
                )
                : (int.MaxValue, 0, 0);
        placementRunner.SetOverrideCategoryViewLimit(PlacementCategory.Monetization, viewLimit);
        piggyBank.SetPiggyBankPopupLimit(new(times, hours));
        Log.Debug(
            LogCategory,
            () =>
                "[MonetizationPlacementViewLimit] View Limit: "
                + viewLimit
                + ", Piggy Bank Parameters - NumberOfTimesToShowPiggyBankPopupAfterFullNormallyBeforeIntroducingAdditionalDelay: "
                + times
                + ", AdditionalDelayInHoursBetweenPiggyBankPopupShowAfterFull: "
                + hours
        );
    }

    /// <summary>The placements' configured limit and the piggy bank's own apply again.</summary>
    public override void TeardownTestGroupBehaviour()
    {
        placementRunner.RemoveOverrideCategoryViewLimit(PlacementCategory.Monetization);
        piggyBank.SetPiggyBankPopupLimit(new());
    }
}
