using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.LevelHelps;

/// <summary>Slides in over the won board of a help, naming the requester, before the board's own end.</summary>
public interface IAftermathView : IViewWithUserImageWidget
{
    LevelHelpsAftermathBanner Banner { get; }

    void SetRequesterNameLabel(string text);
}

/// <inheritdoc cref="IAftermathView"/>
[Authored]
public sealed class AftermathView : UIView, IAftermathView
{
    private LevelHelpsAftermathBanner banner = null!;

    private UILabel requesterNameLabel = null!;

    public LevelHelpsAftermathBanner Banner => banner;

    public IUserImageWidget GetUserImageWidget() =>
        (
            Get<ViewWithUserImageWidget>() ?? throw new InvalidDataException($"{SceneObject.Name} has no picture")
        ).GetUserImageWidget();

    public void SetRequesterNameLabel(string text) => requesterNameLabel.ShowLiterally(text);
}
