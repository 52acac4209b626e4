/*
 * Lets one controller drive the choices and hear their events, while the view receives the same
 * objects as a list to place.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>One choice of the request selector, for one kind of request.</summary>
public interface IRequestSelectButtonController
{
    /// <summary>
    /// Passes the choice itself, so one handler can serve the whole list.
    /// </summary>
    event Action<IRequestSelectButtonController> Selected;
    event Action<IRequestSelectButtonController> Deselected;

    bool IsSelected { get; }

    bool IsActive { get; }

    ChatMessageType RequestType { get; }

    void Setup();

    void TearDown();

    void SetPosition(Vector2 position);

    void SetSize(Vector2 size);

    void SetParent(Transform parent);

    void Select();

    void Deselect();

    void SetActive();

    void SetInactive();
}
