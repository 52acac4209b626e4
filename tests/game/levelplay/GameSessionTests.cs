/*
 * Checks when a start of the game counts as a new session, by starting the manager twice and
 * changing what was saved in between.
 */
using Orvelind.Testing;

namespace CorvaneModules.GameSession.Tests;

public class GameSessionTests : FreshStaticState
{
    /// <summary>
    /// The limit is 60 seconds: 30 away continues the session, 90 begins one, and a changed version
    /// begins one even after 30.
    /// </summary>
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(90, false, true)]
    [InlineData(30, true, true)]
    public void ASessionBeginsAfterALongBreakOrAnUpdate(int secondsAway, bool updated, bool begins)
    {
        var firstRun = Start();
        Assert.True(firstRun.HasPendingSessionForRecipient(this));
        // Consuming clears the pending session for this recipient, so the later answer comes from
        // the second start alone.
        firstRun.ConsumeSessionForRecipient(this);
        Assert.False(firstRun.HasPendingSessionForRecipient(this));

        GameSessionManager.LastMinimise = Clock.UtcNow.AddSeconds(-secondsAway);
        if (updated)
            GameSessionManager.LastVersion = "0.0.999";

        Assert.Equal(begins, Start().HasPendingSessionForRecipient(this));
    }

    /// <summary>Starts the manager as a new process would, over what the one before it saved.</summary>
    private static GameSessionManager Start()
    {
        SceneLoop.Reset();
        GameSessionManager.ResetInstance();
        var manager = GameSessionManager.CreateInstance(new Provider(new() { PlayPauseForNewSession = 60 }));
        SceneLoop.Step();
        return manager;
    }

    private sealed record Provider(GameSessionConfig Configuration, bool IsOnAMap = true)
        : GameSessionManager.IGameSessionManagerProvider;
}
