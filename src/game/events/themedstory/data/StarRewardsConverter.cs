using CorvaneModules.LiveConfiguration;
using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>What the themed stars left at an event's end become.</summary>
public interface IStarRewardsConverter
{
    List<ItemAmount> GetRewardsForStarCount(int starCount);
}

/// <summary>
/// The bracket of the configuration that holds the count, or else the nearest one; of equally near brackets the one
/// that starts lowest. Without brackets nothing is given.
/// </summary>
public sealed class StarRewardsConverter(IConfigGetter<ThemedStoryFeatureConfig> config) : IStarRewardsConverter
{
    public List<ItemAmount> GetRewardsForStarCount(int starCount)
    {
        var brackets = config.Get().StarRewards.OrderBy(bracket => bracket.From).ToList();
        var best = int.MaxValue;
        List<ItemAmount> result = [];
        foreach (var bracket in brackets)
        {
            if (bracket.From <= starCount && starCount <= bracket.To)
                return bracket.Rewards;
            var distance = starCount < bracket.From ? bracket.From - starCount : starCount - bracket.To;
            if (distance < best)
                (result, best) = (bracket.Rewards, distance);
        }
        return result;
    }
}
