using CorvaneModules.AbTests;
using CorvaneModules.Gacha;

namespace Moravel.AbTests;

/// <summary>The parameters of a group of the guaranteed unique card test.</summary>
public sealed class GuaranteedUniqueCardFromCoinGachaAbTestMetadata : AbTestMetaData
{
    [JsonSerializable("GuaranteedUniqueCardFromCoinGacha")]
    public bool GuaranteedUniqueCardFromCoinGacha { get; set; }
}

/// <summary>A unique card in every pack pulled with coins, against the drop rates of the metadata.</summary>
public sealed class GuaranteedUniqueCardFromCoinGachaAbTestDefinition(IMetaDataDefinitionGenerator definitionGenerator)
    : AbTestDefinition<GuaranteedUniqueCardFromCoinGachaAbTestMetadata>(definitionGenerator)
{
    public override string GetConversionDescription() =>
        "Coin gacha will always give one unique card per pull vs usual metadata defined probabilities";

    public override int GetVersion() => 1;

    public override string GetDisplayName() => "GuaranteedUniqueCardFromCoinGacha";
}

/// <summary>Sets the gacha's guarantee from the group's parameter; everyone else gets the usual drop rates.</summary>
public sealed class GuaranteedUniqueCardFromCoinGachaAbTestListener
    : GroupBehaviourAbTestListener<GuaranteedUniqueCardFromCoinGachaAbTestMetadata>
{
    private readonly IGachaSystemFeatureDataProvider gacha;

    public GuaranteedUniqueCardFromCoinGachaAbTestListener(
        IAbTestModel abTestModel,
        IAbTestDefinition definition,
        IGachaSystemFeatureDataProvider gacha
    )
        : base(abTestModel, definition)
    {
        this.gacha = gacha;
        SetupTestGroupBehaviour();
    }

    public override void SetupTestGroupBehaviour()
    {
        gacha.GuaranteeUniqueCardPerCoinGachaPull =
            IsInTestGroup && GetMetaData() is { GuaranteedUniqueCardFromCoinGacha: true };
        Log.Debug(
            "GuaranteedUniqueCardAbTest",
            () =>
                "[GuaranteedUniqueCardFromCoinGacha] Will give a guaranteed unique card: "
                + (gacha.GuaranteeUniqueCardPerCoinGachaPull ? "True" : "False")
        );
    }

    public override void TeardownTestGroupBehaviour() => gacha.GuaranteeUniqueCardPerCoinGachaPull = false;
}
