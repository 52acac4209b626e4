using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

/// <summary>One column of the season's strips: a prize model with its name, or one or two items.</summary>
public sealed class SeasonPassRewardsColumnTemplate : RewardStripColumn;
