/*
 * Checks how queued input becomes the state that game code reads. Tests fill InputQueue first,
 * since SceneLoop.Step is what hands the events to Mouse, Touches, Overlay and TextEntry for one
 * frame. OpenUrl needs no frame and is judged through a recording shell.
 */
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Engine.Overlays;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class InputTests : FreshStaticState
{
    [Fact]
    public void ATapWithinOneFrameIsAPressWhereItBeganAndThenARelease()
    {
        // The release waits for the second Step, so no frame holds both ends of the tap; its delta
        // spans the move too: 15 - 10 = 5.
        InputQueue.Press(new Vector2(10, 20));
        InputQueue.Move(new Vector2(13, 20));
        InputQueue.Release(new Vector2(15, 20));

        SceneLoop.Step();
        Assert.True(Mouse.WentDown() && Mouse.IsHeld() && !Mouse.WentUp());
        Assert.Equal(new Touch(0, new(10, 20), Vector2.Zero, TouchPhase.Began), Touches.At(0));

        SceneLoop.Step();
        Assert.True(Mouse.WentUp() && !Mouse.IsHeld() && !Mouse.WentDown());
        Assert.Equal(new Touch(0, new(15, 20), new(5, 0), TouchPhase.Ended), Touches.At(0));

        SceneLoop.Step();
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void AnOverlayButtonIsClickedOnceThoughAScreenshotDrawsTheFrameAgain()
    {
        var clicks = 0;
        void Draw()
        {
            if (Overlay.Button(new Rect(0, 0, 100, 40), "Retry"))
                clicks++;
        }
        Overlay.Drawing += Draw;
        try
        {
            // Pointer y counts up from the bottom, overlay y down from the top, so this is the
            // middle of the button.
            var onButton = new Vector2(50, Screen.Height - 20);
            SceneLoop.Step();
            InputQueue.Press(onButton);
            SceneLoop.Step();
            InputQueue.Release(onButton);
            SceneLoop.Step();
            // Draws again while the release is still current, which must not click twice.
            Rendering.Screenshot();
            SceneLoop.Step();

            Assert.Equal(1, clicks);
        }
        finally
        {
            Overlay.Drawing -= Draw;
        }
    }

    [Fact]
    public void AnOpenTextEntryTakesTheTypingAndKeepsEscapeFromTheGame()
    {
        var entry = TextEntry.Open("a", characterLimit: 5);
        // The line break becomes a space, Backspace removes the whole flower (two UTF-16 units),
        // and the limit of 5 then admits only c and d.
        InputQueue.Type("\nb🌷");
        InputQueue.Press(Key.Backspace);
        InputQueue.Type("cdef");
        InputQueue.Press(Key.Escape);

        SceneLoop.Step();

        Assert.Equal(("a bcd", TextEntryStatus.Cancelled), (entry.Text, entry.Status));
        Assert.False(Keyboard.WentDown(Key.Escape));
        Assert.Null(TextEntry.Active);
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("market://details?id=1", false)]
    public void OnlyWebPagesAreOpened(string url, bool opens)
    {
        var shell = new HeadlessShell();
        Application.Shell = shell;

        Assert.Equal(opens, Application.OpenUrl(url));
        Assert.Equal(opens, shell.OpenedPages.Count == 1);
    }
}
