/*
 * Turns the board's match hints on or off according to whether the player is in a test group. The
 * listener keeps the answer in one flag, which is set on construction and on receipt of a test and
 * cleared when the test ends. A chain of play flow events brings it to each level as gameplay
 * starts, where the flag is copied to the board's hint system.
 */
using Code.GameUI;
using CorvaneModules.AbTests;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Moravel.AbTests;

/// <summary>Visual hints on the board about the next available moves.</summary>
public sealed class VisualHintsAbTestDefinition(IMetaDataDefinitionGenerator definitionGenerator)
    : AbTestDefinition<AbTestMetaData>(definitionGenerator)
{
    public override string GetConversionDescription() =>
        "Will give players visual hints about the next available match moves.";

    public override int GetVersion() => 1;

    public override string GetDisplayName() => "Highlight-Next-Move-Client-AB-test";
}

/// <summary>Switches the board's match hints on at every level start for a player in a test group, and off for everyone else.</summary>
public sealed class VisualHintsAbTestListener : GroupBehaviourAbTestListener<AbTestMetaData>
{
    private const string LogCategory = "VisualHintsAbTest";

    private bool hintsAreEnabled;

    public VisualHintsAbTestListener(
        IAbTestModel abTestModel,
        IAbTestDefinition definition,
        IPlayFlowEvents playFlowEvents
    )
        : base(abTestModel, definition)
    {
        SetupTestGroupBehaviour();
        // The board is reached in three steps, from flow to session to gameplay start. The flag is
        // read only at the last one, so a test received or ended during a level shows from the
        // next gameplay start.
        playFlowEvents.PlayFlowCreated += flow =>
            flow.LevelSessionStarted += session =>
            {
                // Sessions with another kind of game implementation are passed over and keep their
                // own hint setting.
                if (session.GameImplementation is IPlayLevelImplementation game)
                    game.GamePlayStarted += OnGameplayStarted;
            };
    }

    public bool HintsAreEnabled => hintsAreEnabled;

    public override void TestReceived(AbTest abTest)
    {
        Log.Debug(LogCategory, () => "TestReceived()");
        // The base activates the test and then calls SetupTestGroupBehaviour, which sets the flag.
        base.TestReceived(abTest);
    }

    public override void TestEnded(AbTest abTest)
    {
        Log.Debug(LogCategory, () => "TestEnded()");
        base.TestEnded(abTest);
    }

    public override void SetupTestGroupBehaviour()
    {
        hintsAreEnabled = IsInTestGroup;
        Log.Debug(LogCategory, () => "SetupTestGroupBehaviour() --> isTestActive: " + IsTestActive());
    }

    public override void TeardownTestGroupBehaviour() => hintsAreEnabled = false;

    private void OnGameplayStarted(IPlayLevelImplementation game)
    {
        Log.Debug(LogCategory, () => "OnGameplayStarted() --> hintsAreEnabled: " + hintsAreEnabled);
        // A board of another type, or one without a hint system, is left alone. Otherwise false is
        // written as well as true, so the hint system's own default does not matter.
        if (game.Board is GameBoard { VisualLevelSimulation.MatchHintSystem: { } hints })
            hints.IsEnabled = hintsAreEnabled;
    }
}
