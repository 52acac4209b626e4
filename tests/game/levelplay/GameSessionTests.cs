using Orvelind.Engine.Storage;

namespace CorvaneModules.GameSession.Tests;

public class GameSessionTests
{
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(90, false, true)]
    [InlineData(30, true, true)]
    public void ASessionBeginsAfterALongBreakOrAnUpdate(int secondsAway, bool updated, bool begins)
    {
        PreferenceStore.Current = new();
        var firstRun = Start();
        Assert.True(firstRun.HasPendingSessionForRecipient(this));
        firstRun.ConsumeSessionForRecipient(this);
        Assert.False(firstRun.HasPendingSessionForRecipient(this));

        GameSessionManager.LastMinimise = Clock.UtcNow.AddSeconds(-secondsAway);
        if (updated)
            GameSessionManager.LastVersion = "0.0.999";

        Assert.Equal(begins, Start().HasPendingSessionForRecipient(this));
    }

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
