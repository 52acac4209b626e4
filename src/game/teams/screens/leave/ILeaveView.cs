using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Asks before the player leaves their team, showing which.</summary>
public interface ILeaveView
{
    event Action YesPressed;
    event Action NoPressed;

    void SetMessageText(string text);

    void SetTeamName(string text);

    void SetTeamBanner(UIAtlas? atlas, string sprite);
}
