/*
 * Gives the season pass its own reward strip item type, adding no members.
 */
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

public sealed class SeasonPassInventoryItemRewardTemplate : RewardStripItem;
