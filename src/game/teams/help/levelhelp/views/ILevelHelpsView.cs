using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>Marks a part of a help's screens that gets a controller while its object lives.</summary>
public interface ILevelHelpsView;

/// <summary>A help view that shows the requester's picture.</summary>
public interface IViewWithUserImageWidget : ILevelHelpsView
{
    IUserImageWidget GetUserImageWidget();
}
