using CorvaneModules.Foundation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.DebuggingTools;

/// <summary>The clock, the time travel view and the warning threshold, for the debugging tools.</summary>
public sealed record DebuggingToolsClientSystem(
    ICorvaneDateTime corvaneDateTime,
    ITimeTravelView timeTravelView,
    TimeCheckingInitializationData timeCheckingInitializationData
) : ISystem;

/// <summary>Makes what the debugging tools show and compare with.</summary>
public sealed class DebuggingToolsClientSystemBuilder : SystemBuilder<DebuggingToolsClientSystem>
{
    private const int OffsetInMillisecondsToShowWarning = 60_000;

    public override DebuggingToolsClientSystem Build()
    {
        TimeTravel.Restore();
        // `./dev service clock` moves a profile's game with its service, whether the game runs or not.
        TimeTravel.TakeLeftMoves(Application.PersistentDataPath);
        FiberCtrl.Pool.Run(TimeTravel.FollowLeftMoves(Application.PersistentDataPath));
        var view = new SimpleTimeTravelView(new(new Vector2(Screen.Width / 1.5f, 25)));
        TimeTravelCommands.View = view;
        return new(new CorvaneDateTime(), view, new(OffsetInMillisecondsToShowWarning));
    }
}
