/*
 * Two inputs steer one polling fiber. A change of the chat view or of the team screen runs
 * SetSynchronizationInterval, which ends the fiber or starts it with a fresh interval; the chat's
 * SynchronizationStarted only moves the timestamp that the loop measures from. The constructor
 * subscribes but starts nothing, so polling waits for the first change of either state.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsForRureze;

namespace Moravel.Teams;

/// <summary>
/// Fetches a member's chat while the team screen is open: often while the chat shows, seldom otherwise. Any
/// synchronisation, whoever starts it, sets the next poll one interval after it.
/// </summary>
public sealed class PeriodicChatSynchronizer
{
    private readonly IChat chat;
    private readonly IViewChatState viewChatState;
    private readonly IChatSynchronizerIntervalsProvider chatSynchronizerIntervalsProvider;
    private readonly ITeamUserAccount teamUserAccount;
    private readonly ITeamViewState teamViewState;
    private readonly ITime time;
    private readonly Fiber periodicSynchronizationFiber;
    private float lastChatSynchronizationTimestamp;

    public PeriodicChatSynchronizer(
        IChat chat,
        IViewChatState viewChatState,
        IChatSynchronizerIntervalsProvider chatSynchronizerIntervalsProvider,
        ITeamUserAccount teamUserAccount,
        ITeamViewState teamViewState,
        Fiber periodicSynchronizationFiber,
        ITime time
    )
    {
        this.periodicSynchronizationFiber = periodicSynchronizationFiber;
        this.chat = chat;
        this.viewChatState = viewChatState;
        this.chatSynchronizerIntervalsProvider = chatSynchronizerIntervalsProvider;
        this.teamUserAccount = teamUserAccount;
        this.teamViewState = teamViewState;
        this.time = time;
        // Taken at the start of a synchronisation, so a slow one uses up part of the interval.
        // Before the first, the field is 0 and the interval counts from the session's start.
        chat.SynchronizationStarted += () => lastChatSynchronizationTimestamp = time.GetSecondsSinceSessionStart();
        viewChatState.StateChanged += SetSynchronizationInterval;
        teamViewState.StateChanged += SetSynchronizationInterval;
    }

    private void SetSynchronizationInterval()
    {
        if (!teamUserAccount.IsTeamMember || !teamViewState.IsOpen)
        {
            periodicSynchronizationFiber.Terminate();
            return;
        }
        // The timestamp outlives a restart of the fiber, so only the limit changes. With intervals
        // of 5 and 60, a chat read 20 seconds ago is read again soon after it is opened, but would
        // wait some 40 seconds more if only the team screen showed.
        var interval = viewChatState.IsBeingViewed
            ? chatSynchronizerIntervalsProvider.GetChatActiveInterval()
            : chatSynchronizerIntervalsProvider.GetTeamViewOpenInterval();
        periodicSynchronizationFiber.Start(PeriodicSynchronization(interval));
    }

    private IEnumerator PeriodicSynchronization(float interval)
    {
        while (true)
        {
            // Gives up a frame on each pass; without it the continue below would spin without end.
            yield return null;
            if (time.GetSecondsSinceSessionStart() - lastChatSynchronizationTimestamp <= interval)
                continue;
            // The loop does not touch the timestamp itself: it relies on this call raising
            // SynchronizationStarted.
            chat.Synchronize();
            yield return chat.WaitForSynchronization();
        }
    }
}
