using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>A booster request's bar and its tier markers.</summary>
public interface IBoosterRequestProgressBarController : IIncrementable
{
    void Setup(IBoostersRequestChatMessage message);

    void Refresh(IBoostersRequestChatMessage message);
}
