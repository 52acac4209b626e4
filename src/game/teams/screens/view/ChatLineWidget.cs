using CorvaneModules.BriskUi;

namespace Moravel.Teams;

/// <summary>One line of the chat: who, what and when; a line of the service's has no sender.</summary>
public sealed class ChatLineWidget : Component
{
    public UILabel? sender;

    [Authored, Required]
    public UILabel text = null!;

    public UILabel? time;

    public UISprite? avatar;

    public UIElement? Element => Get<UIElement>();
}
