namespace CorvaneModules.TeamChatForRureze;

/// <summary>A button below the chat that asks the team for help, grayed with a countdown while it must wait.</summary>
public interface IRequestButton : IChatContentButton
{
    event Action RequestPressed;

    void SwitchedToGrayedOut();

    void SwitchToDefault();

    void SetCooldownRemaining(int remainingSeconds);

    void ClearCooldown();

    void ShowProcessingGraphics();

    void HideProcessingGraphics();
}
