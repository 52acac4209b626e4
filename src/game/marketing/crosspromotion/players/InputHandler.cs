using CorvaneModules.BriskUi;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Players;

/// <summary>Locks the game's taps while a video plays.</summary>
public interface IInputHandler
{
    void EnableInput();

    void DisableInput();
}

/// <summary>One disable of the counted lock at most, matched by one enable.</summary>
public sealed class InputHandler : IInputHandler
{
    private bool inputDisabled;

    public void EnableInput()
    {
        if (!inputDisabled)
            return;
        inputDisabled = false;
        UICamera.EnableInput();
    }

    public void DisableInput()
    {
        if (inputDisabled)
            return;
        inputDisabled = true;
        UICamera.DisableInput();
    }
}
