/*
 * Records each hook that reaches the view as one word, in order of arrival, so that a test can
 * compare a whole sequence with a single string. TakeCalls hands the words over and forgets them.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

/// <summary>A view that writes down the hooks that reach it.</summary>
public sealed class FakeUIView : UIView
{
    private readonly List<string> calls = [];

    /// <summary>The hooks since the last look.</summary>
    public string TakeCalls()
    {
        // Gives an empty string when no hook has run since the last call.
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    protected override void ViewLoad(object?[] parameters)
    {
        calls.Add("load");
        // Matches only when this text is the sole parameter; the view then closes itself with
        // result 7 while it is still loading.
        if (parameters is ["close at once"])
            Close(7);
    }

    protected override void ViewUnload() => calls.Add("unload");

    protected override void ViewWillAppear() => calls.Add("appearing");

    protected override void ViewDidAppear() => calls.Add("appeared");

    protected override void ViewWillDisappear() => calls.Add("leaving");

    protected override void ViewDidDisappear() => calls.Add("left");

    protected override void ViewGotFocus() => calls.Add("focus");

    protected override void ViewLostFocus() => calls.Add("blur");
}
