/*
 * Checks two supports for the level editor: a piece database that lets settings replace templates,
 * and a boot component that plays a level under test over and over. The first is queried directly,
 * the second runs as a fiber that the test steps frame by frame.
 */
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using Match3.Editor;
using Orvelind.Game.Tests;
using Orvelind.Testing;

namespace Match3.Logic.Tests;

public class EditorSupportTests : FreshStaticState
{
    [Fact]
    public void TheFirstSubstituteTakesThePlaceOfTheGamesTemplate()
    {
        var pieces = PieceSet.Basic().BuildDatabase();
        var (bomb, rocket) = (pieces.FindTemplate("Bomb")!, pieces.FindTemplate("Rocket")!);
        var settings = new LevelEditorSettings();
        var database = new LevelEditorSettings.EditorPieceDatabase(pieces, settings);

        // Assigned after the database was built, so the lookups below pass only if it reads the
        // settings at the time of the call. Two entries share an id to show that the earlier one
        // wins.
        settings.substituteTemplates =
        [
            new() { id = "Cookie", template = bomb },
            new() { id = "Cookie", template = rocket },
        ];

        Assert.Same(bomb, database.FindTemplate("Cookie"));
        Assert.Same(rocket, database.FindTemplate("Rocket"));
        Assert.Null(database.FindTemplate("Nothing"));
        // Substitutes neither add ids nor change their order.
        Assert.Equal(pieces.Templates.Select(entry => entry.Id), database.IterateEntities().Select(entry => entry.Id));
    }

    [Fact]
    public void ALevelUnderTestGoesOnAfterAContinueAndStartsOverWithoutOne()
    {
        using var views = new ViewRig();
        var player = new ScriptedPlayLevel { Continues = 1 };
        var boot = new SceneObject("Boot").Add<TestLevelBoot>();

        FiberCtrl.Pool.Run(boot.Logic(new TestLevels()[0], player));
        for (var frame = 0; frame < 10; frame++)
            SceneLoop.Step();

        // A null context fails here too, since Assert.False does not accept null.
        Assert.False(player.Context?.ConsumesNormalLives);
        // The first offer uses the single continue and play resumes; the second finds none, so the
        // level concludes and starts again. Only the beginning is compared, as the loop may go
        // further within the ten frames.
        Assert.StartsWith(
            "show start play offer play offer conclude hide show start play",
            string.Join(' ', player.Calls)
        );
    }
}
