/*
 * Plays short scripts against a headless game and checks what the taps hit, what ends a run and
 * how time passes. The main class builds a small scene of buttons, Run hands a script to the
 * driver, and on each frame's end NotePress casts a ray from the mouse and adds the object hit to
 * the pressed list, which the tests compare with the order they expect. The driver, the log, the
 * overlay and the frame event outlive a single Run, so state carries from one script to the next
 * within a test. The two small classes at the end check time arithmetic alone and need no game.
 */
using Orvelind.Desktop;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Engine.Overlays;
using Orvelind.Engine.Text;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests;

public sealed class DriverTests : FreshStaticState
{
    private readonly GameDriver driver;
    private readonly Camera camera;
    /// <summary>
    /// Names in the order they were hit: scene objects from NotePress, and OK from the overlay
    /// test's own drawing.
    /// </summary>
    private readonly List<string> pressed = [];

    public DriverTests()
    {
        BuiltContent.Mount();
        // The clock moves only as the driver steps it, from a fixed moment, so elapsed game time
        // can be asserted. The short patience lets scripts that wait for something absent give up
        // soon.
        driver = new GameDriver(GameHost.OpenHeadless(), new SteppedClock(DateTimeOffset.UnixEpoch), TextWriter.Null)
        {
            Patience = 1,
        };
        camera = new SceneObject("Camera").Add<Camera>();
        SceneLoop.FrameEnded += NotePress;
    }

    /// <summary>
    /// FrameEnded is static, so a handler left on it would keep this test's camera and list in use
    /// during later tests. The driver goes before the host it works on.
    /// </summary>
    protected override void CleanUp()
    {
        SceneLoop.FrameEnded -= NotePress;
        driver.Dispose();
        driver.Host.Dispose();
    }

    [Fact]
    public void TapsFindTextsObjectsAndScreenshotPixels()
    {
        Button("Top", "Play again", new(0, 4, 0));
        Button("Bottom", "Play", new(0, -4, 0));

        // "play" matches both texts once case is ignored, and the whole text wins over the longer
        // "Play again"; "again" then finds Top by a part of its text. The third tap names an
        // object by its path, and the last gives a pixel: row 96 lies near the upper edge, where
        // Top stands.
        Run("tap play\ntap again\ntap Bottom/Label\ntap 270 96");

        Assert.Equal(["Bottom", "Top", "Bottom", "Top"], pressed);
    }

    [Fact]
    public void WhatARememberedTextStoodForIsSaidByNameInTheLinesAfter()
    {
        Button("Chat", "Jimena F. joined the team.", new(0, 4, 0));
        Button("Row", "Jimena F.", new(0, -4, 0));

        // The star takes in what stands before " joined the team.", here "Jimena F.". Both buttons
        // contain that name, but only Row's text equals it, so the tap goes to Row.
        Run("remember joiner * joined the team.\ntap {joiner}\nwait {joiner} joined the team.");

        Assert.Equal(["Row"], pressed);
        Assert.Equal("Jimena F.", driver.Remembered["joiner"]);
    }

    [Theory]
    [InlineData("tap Play", "script:1: Gave up waiting for 'Play' to be tappable (Dialog covers it)")]
    [InlineData("# a comment\nwait Shop", "script:2: Gave up waiting for 'Shop'. The screen reads: Play | Close")]
    [InlineData("clock 5", "script:1: Expected: clock")]
    [InlineData("jump", "script:1: There is no verb 'jump'")]
    [InlineData("kill-at the moon", "script:1: Expected: kill-at STEP")]
    [InlineData("killed", "script:1: killed follows a kill-at.")]
    public void WhatCannotBeDoneEndsTheRun(string script, string message)
    {
        Button("Button", "Play", Vector3.Zero);
        // Placed nearer the camera than Play, so its collider takes the ray meant for Play. Play
        // can still be read on the screen, which is why the failure says it is covered and not
        // that it is missing.
        Button("Dialog", "Close", new(0, 0, -2));

        Assert.StartsWith(message, Assert.Throws<DriverException>(() => Run(script)).Message);
        Assert.Empty(pressed);
    }

    [Fact]
    public void ALoggedErrorEndsTheRunUnlessItWasExpected()
    {
        // The words are a part of the error logged next, and they still hold in the following Run,
        // though that one makes a new ScriptRunner.
        Run("tolerate no service");
        EngineLog.Error("There is no service.");
        Run("wait 0.1");

        // Logged between two runs, this surfaces as an exception only when the next script plays.
        EngineLog.Error("The board is broken.");

        Assert.Contains("The board is broken.", Assert.Throws<DriverException>(() => Run("wait 0.1")).Message);
    }

    [Fact]
    public void AModalOverlayTakesTheTapFromTheGame()
    {
        Button("Button", "Play", Vector3.Zero);
        Overlay.Drawing += Alert;
        try
        {
            Run("tap OK\ngone OK\ntap Play");
        }
        finally
        {
            Overlay.Drawing -= Alert;
        }

        Assert.Equal(["OK", "Button"], pressed);

        // Draws the alert until something was pressed, so "gone OK" can succeed once OK is hit. OK
        // and the Play button both stand in the middle, so a tap that leaked through the overlay
        // would add an extra "Button" to the list.
        void Alert()
        {
            if (pressed.Count > 0)
                return;
            Overlay.Modal();
            if (Overlay.Button(Rect.FromCenter(Overlay.Size / 2, Overlay.MeasureButton("OK")), "OK"))
                pressed.Add("OK");
        }
    }

    [Fact]
    public void AnObjectIsFoundWithTheMarksOfItsCopiesLeftOutWithoutGarbageForEachObjectOfTheScene()
    {
        // The first seven become "Close" once each "(Clone)" is cut out, wherever it stands, and
        // outer spaces are trimmed. "Close(Clone) x" keeps its x, "Closed(Clone)" its d, and
        // "close" differs in case.
        string[] names =
        [
            "Close",
            "Close(Clone)",
            "Close (Clone)",
            "Close(Clone)(Clone) ",
            "(Clone)Close",
            "Clo(Clone)se",
            "Close ",
            "Close(Clone) x",
            "Closed(Clone)",
            "Close x",
            "(Clone)",
            "close",
        ];
        foreach (var name in names)
            new SceneObject(name).Add<BoxCollider>();

        Assert.Equal(
            [
                "Close",
                "Close(Clone)",
                "Close (Clone)",
                "Close(Clone)(Clone) ",
                "(Clone)Close",
                "Clo(Clone)se",
                "Close ",
            ],
            ScreenReader.Find("Close").Select(found => found.Object!.Name)
        );
        Assert.Equal(["(Clone)"], ScreenReader.Find("").Select(found => found.Object!.Name));

        // A name looked for in every turn of the story's play costs the same however many objects share its letters.
        var few = BytesToFind("Missing");
        // None of these equals "Missing" after the cut, so the result stays as it was and extra
        // bytes could only come from looking at the objects.
        for (var i = 0; i < 200; i++)
            new SceneObject(i % 2 == 0 ? "Missing (Clone) here" : "Miss(Clone)").Add<BoxCollider>();
        Assert.Equal(few, BytesToFind("Missing"));

        static long BytesToFind(string name)
        {
            // The first search pays for what is allocated once, so that only the second is
            // measured.
            ScreenReader.Find(name);
            var before = GC.GetAllocatedBytesForCurrentThread();
            ScreenReader.Find(name);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void AScriptIsCutWhereTheGameEndsAndKeepsItsLineNumbers() =>
        Assert.Equal(
            [
                "wait 1\nkill",
                "\n\ntexts\nquit",
                "\n\n\n\nkill-at purchase paid\ntap Buy\nkilled",
                "\n\n\n\n\n\n\ntexts",
            ],
            ScriptRunner.SplitIntoLives([
                "wait 1",
                "kill",
                "texts",
                "quit",
                "kill-at purchase paid",
                "tap Buy",
                "killed",
                "texts",
            ])
        );

    /// <summary>
    /// The collider sits on the named parent and the text on its child, so a tap found by the text
    /// is recorded under the button's name.
    /// </summary>
    private static void Button(string name, string text, Vector3 position)
    {
        var button = new SceneObject(name);
        button.Transform.Position = position;
        button.Add<BoxCollider>();
        new SceneObject("Label", button.Transform).Add<Label>().ShownText = text;
    }

    [Fact]
    public void AGameThatMeetsGoesOnOnlyOnceTheOtherCameAndItsClockStoodStillMeanwhile()
    {
        var folder = Directory.CreateTempSubdirectory("orvelind-meet-");
        try
        {
            // The last folder of this path is the name under which the game signs in at the
            // meeting, and the meetings folder lies beside it.
            Application.PersistentDataPath = Path.Combine(folder.FullName, "first");
            var meeting = Path.Combine(folder.FullName, "meetings", "trail-open");
            var before = driver.Clock.GetUtcNow();
            var other = Task.Run(async () =>
            {
                // The other game comes once this one waits, as a process started later would.
                while (!File.Exists(Path.Combine(meeting, "first")))
                    await Task.Delay(10);
                // Leaves a game that does not wait enough time to run on and be caught by the
                // check for the second file.
                await Task.Delay(200);
                File.WriteAllText(Path.Combine(meeting, "second"), "");
            });

            Run("meet trail-open");

            Assert.True(File.Exists(Path.Combine(meeting, "second")), "The game went on before the other came.");
            // The script's first frame, and none while the game waited.
            Assert.True(driver.Clock.GetUtcNow() - before < TimeSpan.FromSeconds(0.1), "The frames went on.");
            other.Wait();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The name given here is the "script" in messages such as "script:2:", and lines count from 1
    /// in each call.
    /// </summary>
    private void Run(string script) => new ScriptRunner(driver).Run("script", new StringReader(script));

    /// <summary>
    /// Counts the frame in which the button goes down, so one tap gives one entry. It does not ask
    /// about overlays: a press that a modal one takes has to be withheld before it gets here.
    /// </summary>
    private void NotePress()
    {
        if (Mouse.WentDown() && Physics.Raycast(camera.ScreenToRay(Mouse.Position), out var hit))
            pressed.Add(hit.SceneObject.Name);
    }

    private sealed class Label : Component, IShownText
    {
        public string ShownText { get; set; } = "";

        public string HeldText => ShownText;

        public Vector3 ShownAt => Transform.Position;
    }
}

public sealed class ClockVerbTests
{
    [Theory]
    // Wednesday 30 December 2026, 12:21 UTC.
    [InlineData("", "20:00", "07:39:00")]
    [InlineData("", "06:00", "17:39:00")]
    [InlineData("Wed", "12:21", "7.00:00:00")]
    [InlineData("Wed", "13:00", "00:39:00")]
    [InlineData("Tue", "10:00", "5.21:39:00")]
    [InlineData("Mon", "00:00", "4.11:39:00")]
    public void NextNamesTheComingTimeOfDayOrOfAWeekday(string day, string at, string wait)
    {
        var now = new DateTimeOffset(2026, 12, 30, 12, 21, 0, TimeSpan.Zero);
        // The wait is always above zero in these cases: 06:00 has passed at 12:21 and means
        // tomorrow, 17:39 ahead, and Wednesday 12:21, being this very minute, means a full week.
        Assert.Equal(TimeSpan.Parse(wait), ClockVerb.UntilNext(now, day, TimeSpan.Parse(at)));
    }
}

/// <summary>
/// The wait is at most three hours and ends twenty minutes before the stop. From 17:30 with a stop
/// at 20:00 it runs to 19:40, which is 2:10; from 16:30 the 3:10 left is cut to 3:00. At 19:20
/// nothing remains, and the result is null.
/// </summary>
public sealed class LifeWaitTests
{
    // A player who stops by eight waits for lives only while that leaves room before it, and never past it.
    [Theory]
    [InlineData("09:00", null, "03:00:00")]
    [InlineData("09:00", "12:00", "02:40:00")]
    [InlineData("16:30", "20:00", "03:00:00")]
    [InlineData("17:30", "20:00", "02:10:00")]
    [InlineData("19:10", "20:00", "00:30:00")]
    [InlineData("19:20", "20:00", null)]
    [InlineData("19:55", "20:00", null)]
    public void ALifeWaitEndsBeforeTheTimeThePlayerStopsBy(string now, string? by, string? wait)
    {
        DateTimeOffset At(string time) =>
            new DateTimeOffset(2027, 1, 16, 0, 0, 0, TimeSpan.Zero) + TimeSpan.Parse(time);
        var waited = PlayStoryVerb.LifeWait(At(now), by is null ? null : At(by));
        Assert.Equal(wait is null ? null : TimeSpan.Parse(wait), waited);
        if (by is not null && waited is { } time)
            Assert.True(At(now) + time < At(by));
    }
}
