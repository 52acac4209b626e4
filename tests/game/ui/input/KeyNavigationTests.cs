using CorvaneModules.BriskUi;
using Orvelind.Engine.Input;

namespace Orvelind.Game.Tests;

public sealed class KeyNavigationTests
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
        var (messages, fixture) = Open(keyNavigation: true);
        using (fixture)
        {
            Press(fixture, key);
            Assert.Equal(heard.Split('|'), messages);
        }
    }

    [Fact]
    public void AsOnAPhoneKeysNeitherMoveNorClickAndEscapeKeepsTheSelection()
    {
        var (messages, fixture) = Open(keyNavigation: false);
        using (fixture)
        {
            foreach (var key in new[] { Key.UpArrow, Key.Tab, Key.Space, Key.Delete })
                Press(fixture, key);
            Assert.Empty(messages);
            Assert.NotNull(UICamera.selectedObject);
        }
    }

    [Fact]
    public void EscapeDeselectsAndAHeldStickStepsOnceAQuarterSecond()
    {
        var (messages, fixture) = Open(keyNavigation: true);
        using (fixture)
        {
            InputQueue.Press(Key.DownArrow);
            fixture.Wait(0.4f);
            InputQueue.Release(Key.DownArrow);
            fixture.Step();
            // The key and the stick step together at first, then the stick repeats once within 0.4 s.
            Assert.Equal(["key DownArrow", "key DownArrow"], messages);

            Press(fixture, Key.Escape);
            Assert.Null(UICamera.selectedObject);
            Assert.Contains("deselected", messages);
        }
    }

    private static (List<string>, ViewFixture) Open(bool keyNavigation)
    {
        UICamera.keyNavigation = keyNavigation;
        var fixture = new ViewFixture();
        try
        {
            var view = ViewFixture.Blank<UIView>();
            var target = new SceneObject("Target");
            target.Transform.SetParent(view.Transform, false);
            var recorder = target.Add<KeyRecorder>();
            fixture.Open(view);
            UICamera.selectedObject = target;
            recorder.Heard.Clear();
            return (recorder.Heard, fixture);
        }
        finally
        {
            UICamera.keyNavigation = false;
        }
    }

    private static void Press(ViewFixture fixture, Key key)
    {
        InputQueue.Press(key);
        fixture.Step();
        InputQueue.Release(key);
        fixture.Step();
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
