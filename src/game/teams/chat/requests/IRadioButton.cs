namespace CorvaneModules.TeamChatForRureze;

/// <summary>A frame that shows whether its choice is selected, and whether it can be chosen.</summary>
public interface IRadioButton
{
    event Action Clicked;

    void Select();

    void Deselect();

    void SetActive();

    void SetInactive();
}
