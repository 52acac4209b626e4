/*
 * Shows the name and picture of the player who asks to join. The picture's widget is made when it
 * is first asked for and reused from then on.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>A player who asks to join the own team, with their picture, for its owner.</summary>
[Authored]
public sealed class JoinRequestInboxEntry : InboxListEntryBase, IInboxEntryWithUserImage
{
    public UILabel senderNameLabel = null!;

    public UIInstantiator userImageWidgetInstantiator = null!;

    public override void Initialize(InboxItem data)
    {
        base.Initialize(data);
        senderNameLabel.ShowLiterally(data.Sender.Name);
    }

    public IUserImageWidget? GetUserImageWidget()
    {
        // Creates a widget only if there is none, so the controller gets the same one when it
        // fills the picture and when it releases it.
        if (userImageWidgetInstantiator.GetInstance() is null)
            userImageWidgetInstantiator.CreateInstance();
        return userImageWidgetInstantiator.GetInstance<UserImageWidget>();
    }
}
