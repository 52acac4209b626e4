using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

public interface IEditViewDisplayer
{
    /// <summary>The result holds the settings the team has at the end: the saved ones, or the unchanged ones.</summary>
    IEnumerator ShowEditView(TeamSettings teamSettings, EnumeratorResult<TeamSettings> result);
}
