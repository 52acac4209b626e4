using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The player's current team beside the one they would switch to.</summary>
public interface ISwitchTeamView : IUIView
{
    event Action YesPressed;
    event Action NoPressed;

    void SetCurrentTeamName(string teamName);

    void SetCurrentTeamBanner(UIAtlas? atlas, UIAtlas.Sprite? sprite);

    void SetNewTeamName(string teamName);

    void SetNewTeamBanner(UIAtlas? atlas, UIAtlas.Sprite? sprite);
}
