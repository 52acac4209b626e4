namespace CorvaneModules.TeamFundamentals;

public static class WaitMessageBracket
{
    /// <summary>
    /// Shows the wait message and gives the exit handler that closes it. Yielded by a routine, it closes the message
    /// however that routine ends: after its last step, early, or when its fiber is ended.
    /// </summary>
    public static Fiber.OnExit ShowWaitMessageUntilExit(this IDialogDisplayer dialogDisplayer)
    {
        dialogDisplayer.ShowWaitMessage();
        return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
    }
}
