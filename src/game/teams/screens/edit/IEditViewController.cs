using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

public interface IEditViewController
{
    /// <summary>Ends when the view has closed, with the saved settings, or the given ones when nothing was saved.</summary>
    IEnumerator ShowView(TeamSettings teamSettings, EnumeratorResult<TeamSettings> updatedSettingsResult);
}
