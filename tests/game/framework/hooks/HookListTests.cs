/*
 * Runs three hooks through a breakable list by hand and compares which of them were reached.
 */
using CorvaneModules.PuzzleGames.GameCore;

namespace Orvelind.Game.Tests;

public sealed class HookListTests
{
    [Theory]
    [InlineData(false, "ab")]
    [InlineData(true, "a")]
    public void HooksRunInOrderEachToItsEndUntilOneBreaksOut(bool brokenAtStart, string expected)
    {
        var seen = "";
        var hooks = new BreakableHookList<string>();
        foreach (var name in "abc")
            hooks.Register((last, breakOut) => Hook($"{name}", last, breakOut));
        new Fiber(hooks.InvokeAll("b", new() { value = brokenAtStart }), FiberBucket.Manual).StepUntilTerminated();
        Assert.Equal(expected, seen);

        IEnumerator Hook(string name, string last, EnumeratorResult<bool> breakOut)
        {
            yield return null;
            seen += name;
            // Keeps a flag that was set at the start: "a" is not "b", so a plain assignment would
            // clear it and let "b" run.
            breakOut.value |= name == last;
        }
    }
}
