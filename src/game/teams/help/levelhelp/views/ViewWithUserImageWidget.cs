using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>Holds the requester's picture, made the first time it is asked for.</summary>
public class ViewWithUserImageWidget : Component, IViewWithUserImageWidget
{
    [Authored, Required]
    private UIInstantiator userImageWidgetInstantiator = null!;

    public IUserImageWidget GetUserImageWidget()
    {
        if (userImageWidgetInstantiator.GetInstance() is null)
            userImageWidgetInstantiator.CreateInstance();
        return userImageWidgetInstantiator.GetInstance<UserImageWidget>()
            ?? throw new InvalidDataException($"{SceneObject.Name}'s picture is not a user image widget");
    }
}
