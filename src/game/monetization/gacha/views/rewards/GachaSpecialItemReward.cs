/*
 * Gives the gacha its own type of the shared strip's special item, adding no members.
 */
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public sealed class GachaSpecialItemReward : RewardStripSpecialItem;
