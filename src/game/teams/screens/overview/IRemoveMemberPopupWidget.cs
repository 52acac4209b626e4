using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The pop-up beside a member's row that removes them.</summary>
public interface IRemoveMemberPopupWidget : IPopupWidget
{
    event Action RemoveMemberPressed;
}
