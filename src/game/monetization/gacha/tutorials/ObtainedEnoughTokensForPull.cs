using CorvaneModules.LiveConfiguration;
using CorvaneModules.ViewTutorials;
using Moravel.Story;

namespace CorvaneModules.Gacha;

/// <summary>
/// When a step of the home view's tutorial may show: the lucky tree is on, its tutorial is switched on, the player holds
/// the price of the machine of one currency, and that machine has been pulled as often as the step expects. Before any
/// pull of the machine the steps for later pulls pass too: the tutorial's own order then says which shows.
/// </summary>
public abstract class ObtainedEnoughTokensForPull(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IConfigGetter<GachaSystemConfig> configGetter,
    CurrencyEnum currency
) : ITutorialCondition
{
    /// <summary>Whether the machine's pulls so far are those that the step comes after.</summary>
    protected abstract bool IsPullCountDue(int pullCount);

    public bool CanRun()
    {
        if (!featureDataProvider.IsActive || configGetter.Get()?.TutorialEnabled != true)
            return false;
        if (featureDataProvider.MetaData?.MachineList.For(currency) is not { } machine)
            return false;
        var balance =
            currency == CurrencyEnum.Duplicates ? progression.GetDuplicateTokens() : progression.GetGachaTokens();
        if (balance < machine.Amount)
            return false;
        var counts = featureDataProvider.GetInstanceCustomData()?.CurrencyToPullCountMap;
        return counts is null || !counts.TryGetValue(currency.ToString(), out var count) || IsPullCountDue(count);
    }
}

[TutorialConditionId("Gacha/ObtainedEnoughGachaTokensForFirstPull")]
public sealed class ObtainedEnoughGachaTokensForFirstPull(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IConfigGetter<GachaSystemConfig> configGetter
) : ObtainedEnoughTokensForPull(featureDataProvider, progression, configGetter, CurrencyEnum.GachaTokens)
{
    protected override bool IsPullCountDue(int pullCount) => pullCount < 1;
}

[TutorialConditionId("Gacha/ObtainedEnoughGachaTokensForSecondPull")]
public sealed class ObtainedEnoughGachaTokensForSecondPull(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IConfigGetter<GachaSystemConfig> configGetter
) : ObtainedEnoughTokensForPull(featureDataProvider, progression, configGetter, CurrencyEnum.GachaTokens)
{
    protected override bool IsPullCountDue(int pullCount) => pullCount == 1;
}

[TutorialConditionId("Gacha/ObtainedEnoughGachaTokensForThirdPull")]
public sealed class ObtainedEnoughGachaTokensForThirdPull(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IConfigGetter<GachaSystemConfig> configGetter
) : ObtainedEnoughTokensForPull(featureDataProvider, progression, configGetter, CurrencyEnum.GachaTokens)
{
    protected override bool IsPullCountDue(int pullCount) => pullCount == 2;
}

[TutorialConditionId("Gacha/ObtainedEnoughDuplicateTokensForFirstPull")]
public sealed class ObtainedEnoughDuplicateTokensForFirstPull(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IConfigGetter<GachaSystemConfig> configGetter
) : ObtainedEnoughTokensForPull(featureDataProvider, progression, configGetter, CurrencyEnum.Duplicates)
{
    protected override bool IsPullCountDue(int pullCount) => pullCount < 1;
}
