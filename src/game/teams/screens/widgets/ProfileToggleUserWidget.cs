using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shows one set of a row's parts for a player with a profile and the other for one without.</summary>
[Authored]
public sealed class ProfileToggleUserWidget : UserInfoWidget
{
    public List<SceneObject> activateWhenHasProfile = [];

    public List<SceneObject> activateWhenNoProfile = [];

    public override void Refresh(ITeamUser user, int listIndex)
    {
        var hasProfile = HasProfile(user);
        foreach (var shown in activateWhenHasProfile)
            shown.SetActive(hasProfile);
        foreach (var shown in activateWhenNoProfile)
            shown.SetActive(!hasProfile);
    }
}
