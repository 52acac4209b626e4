/*
 * Gives the gacha a distinct, sealed RewardStripItem type whose behaviour is all inherited.
 */
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public sealed class GachaInventoryItemReward : RewardStripItem;
