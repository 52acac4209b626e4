namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 5: lives, boosters and playing a level.</summary>
    private void LoadLevelPlay()
    {
        // >> free lives flow (pending), FreeLivesFlowAvailability, LivesFlowSystemBuilder

        // >> PlayLevelSystemBuilder

        // >> BoosterSystemBuilder

        // >> LevelPlayingSystemBuilder; the lives manager observes uncompleted attempts

        // >> LevelSimulationEvents, Match3AnalyticsSystemBuilder

        // >> boot.CloudRequestBlocker.Register(playFlowEvents)

        // >> GameBoardLevelNumberController

        // >> booster UnlockController and Runner listen to the play-flow events

        // >> SocialSystemBuilder
    }
}
