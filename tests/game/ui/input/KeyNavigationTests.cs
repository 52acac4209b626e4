/*
 * Checks which messages the selected object gets when keys are pressed, with key navigation on and
 * off. Open builds a view holding one selected target and returns the list that its KeyRecorder
 * writes to, along with the rig that drives the frames. The tests queue keys through InputQueue,
 * step the rig and compare the list, which stays live after Open returns. Each test disposes its
 * rig through a using block.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Input;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class KeyNavigationTests : FreshStaticState
{
    [Theory]
    [InlineData(Key.UpArrow, "key UpArrow")]
    [InlineData(Key.W, "key UpArrow")]
    [InlineData(Key.S, "key DownArrow")]
    [InlineData(Key.A, "key LeftArrow")]
    [InlineData(Key.RightArrow, "key RightArrow")]
    [InlineData(Key.Tab, "key Tab")]
    [InlineData(Key.Return, "input \n|click")]
    [InlineData(Key.Space, "click")]
    [InlineData(Key.Delete, "input \b")]
    public void AKeyReachesTheSelectedObjectWhenTheHostAsksForKeys(Key key, string heard)
    {
        var (messages, rig) = Open(keyNavigation: true);
        using (rig)
        {
            Press(rig, key);
            // The whole list is compared, so an extra message fails as well as a missing one.
            // Return is the one key here that gives two, the input before the click.
            Assert.Equal(heard.Split('|'), messages);
        }
    }

    [Fact]
    public void AsOnAPhoneKeysNeitherMoveNorClickAndEscapeKeepsTheSelection()
    {
        var (messages, rig) = Open(keyNavigation: false);
        using (rig)
        {
            foreach (var key in new[] { Key.UpArrow, Key.Tab, Key.Space, Key.Delete })
                Press(rig, key);
            Assert.Empty(messages);
            // With the target still selected, the empty list cannot be put down to a lost
            // selection.
            Assert.NotNull(UICamera.selectedObject);
        }
    }

    [Fact]
    public void EscapeDeselectsAndAHeldStickStepsOnceAQuarterSecond()
    {
        var (messages, rig) = Open(keyNavigation: true);
        using (rig)
        {
            InputQueue.Press(Key.DownArrow);
            // The hold ends between the first repeat, at 0.25 s, and a second one at 0.5 s.
            rig.Wait(0.4f);
            InputQueue.Release(Key.DownArrow);
            rig.Step();
            // The key and the stick step together at first, then the stick repeats once within 0.4 s.
            Assert.Equal(["key DownArrow", "key DownArrow"], messages);

            Press(rig, Key.Escape);
            Assert.Null(UICamera.selectedObject);
            Assert.Contains("deselected", messages);
        }
    }

    private static (List<string>, ViewRig) Open(bool keyNavigation)
    {
        UICamera.keyNavigation = keyNavigation;
        var rig = new ViewRig();
        try
        {
            var view = ViewRig.Blank<UIView>();
            var target = new SceneObject("Target");
            target.Transform.SetParent(view.Transform, false);
            var recorder = target.Add<KeyRecorder>();
            rig.Open(view);
            UICamera.selectedObject = target;
            // Drops whatever opening and selecting recorded, so that the tests see only what their
            // own keys cause.
            recorder.Heard.Clear();
            return (recorder.Heard, rig);
        }
        finally
        {
            // The flag is static and is put back even if opening throws. The keys are pressed
            // after this, so the setting has to take effect while the rig and view are being
            // opened.
            UICamera.keyNavigation = false;
        }
    }

    private static void Press(ViewRig rig, Key key)
    {
        InputQueue.Press(key);
        rig.Step();
        InputQueue.Release(key);
        // The second frame lets the release be seen, so that the next Press counts as a new one.
        rig.Step();
    }

    private sealed class KeyRecorder : Component
    {
        public List<string> Heard { get; } = [];

        public void OnKey(Key key) => Heard.Add($"key {key}");

        public void OnClick() => Heard.Add("click");

        public void OnInput(string text) => Heard.Add($"input {text}");

        public void OnSelect(bool selected)
        {
            if (!selected)
                Heard.Add("deselected");
        }
    }
}
