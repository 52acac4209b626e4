/*
 * Makes the picture widget through an instantiator on first use and returns the held instance
 * afterwards, so setup and teardown in ViewWithUserImageControllerBase work on the same widget.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>Holds the requester's picture, made the first time it is asked for.</summary>
[Authored]
public class ViewWithUserImageWidget : Component, IViewWithUserImageWidget
{
    private UIInstantiator userImageWidgetInstantiator = null!;

    public IUserImageWidget GetUserImageWidget()
    {
        if (userImageWidgetInstantiator.GetInstance() is null)
            userImageWidgetInstantiator.CreateInstance();
        // A null here becomes an exception naming the scene object.
        return userImageWidgetInstantiator.GetInstance<UserImageWidget>()
            ?? throw new InvalidDataException($"{SceneObject.Name}'s picture is not a user image widget");
    }
}
