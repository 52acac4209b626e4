using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

/// <summary>One column of the gacha's reward strip: a prize model with its name, or one or two items.</summary>
public sealed class GachaRewardsColumn : RewardStripColumn;
