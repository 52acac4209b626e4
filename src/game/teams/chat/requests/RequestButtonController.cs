using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// A request button: grayed while its cooldown runs, with the seconds left as its title, or while its rules do not
/// hold; a press then says why. A press that passes asks for help, and a request sent starts the cooldown. The chat
/// holds still while a request or its refusal runs.
/// </summary>
public class RequestButtonController(
    IRequestButton requestButton,
    ICooldown cooldown,
    IHelpRequesterFactory helpRequesterFactory,
    IViewChatState viewChatState,
    IValidation chatRequestValidation
) : IChatContentButtonController, IChatRefreshBlocker
{
    private readonly Fiber processingFiber = new();
    private readonly Fiber updateFiber = new();
    private readonly Fiber validationFiber = new();

    public event Action Sent = delegate { };

    private bool IsBusy => !processingFiber.IsTerminated || !validationFiber.IsTerminated;

    public virtual void Setup()
    {
        UpdateButtonState();
        if (cooldown.IsActive())
            updateFiber.Start(CountDown());
        requestButton.RequestPressed += OnRequestPressed;
        viewChatState.RegisterRefreshBlocker(this);
    }

    public virtual void TearDown()
    {
        viewChatState.DeregisterRefreshBlocker(this);
        requestButton.RequestPressed -= OnRequestPressed;
        processingFiber.Terminate();
        updateFiber.Terminate();
    }

    public void UpdateButtonState()
    {
        if (chatRequestValidation.IsValid())
            requestButton.SwitchToDefault();
        else
            requestButton.SwitchedToGrayedOut();
    }

    public bool DoesAllowChatRefresh() => !IsBusy;

    private IEnumerator CountDown()
    {
        while (cooldown.IsActive())
        {
            requestButton.SetCooldownRemaining((int)cooldown.GetRemainingSeconds() + 1);
            yield return FiberHelper.Wait(0.5f);
        }
        requestButton.ClearCooldown();
        UpdateButtonState();
    }

    private void OnRequestPressed()
    {
        if (IsBusy)
            return;
        if (chatRequestValidation.IsValid())
            processingFiber.Start(Request());
        else
            validationFiber.Start(chatRequestValidation.ShowInvalidReason());
    }

    private IEnumerator Request()
    {
        requestButton.ShowProcessingGraphics();
        yield return new Fiber.OnExit(requestButton.HideProcessingGraphics);
        var result = new EnumeratorResult<bool>();
        yield return helpRequesterFactory.CreateHelpRequester().RequestHelp(result);
        if (!result.value)
            yield break;
        cooldown.Begin();
        updateFiber.Start(CountDown());
        Sent();
    }
}
