namespace Orvelind.Scenarios;

/// <summary>
/// The places for the games that the tests of this assembly play at once, each in a process of its own. A driven game
/// keeps about two processors busy (its own thread and the pool's work), so there are half as many places as the
/// machine has processors. A game that others of its test wait for (the next step of two devices or two players) goes
/// before the scripts that wait for a place, so that a test of many games in a row is not left for the end; games that
/// must play at the same time take their places together.
/// </summary>
internal static class Turns
{
    private static readonly Lock Gate = new();
    private static readonly Queue<(int Count, TaskCompletionSource Turn)> Urgent = new();
    private static readonly Queue<(int Count, TaskCompletionSource Turn)> Waiting = new();
    public static int Places { get; } = Math.Max(2, Environment.ProcessorCount / 2);

    // After the places, whose number it starts from.
    private static int free = Places;

    /// <summary>Waits for that many places at once, which the returned object gives back.</summary>
    /// <param name="urgent">Whether other games of the same test wait for these.</param>
    public static async Task<IDisposable> Take(int count = 1, bool urgent = false)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, Places);
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (Gate)
        {
            (urgent ? Urgent : Waiting).Enqueue((count, turn));
            GiveOut();
        }
        await turn.Task;
        return new Held(count);
    }

    /// <summary>The first in line, the urgent ones before the others, as long as their places are free.</summary>
    private static void GiveOut()
    {
        while ((Urgent.Count > 0 ? Urgent : Waiting).TryPeek(out var next) && next.Count <= free)
        {
            (Urgent.Count > 0 ? Urgent : Waiting).Dequeue();
            free -= next.Count;
            next.Turn.SetResult();
        }
    }

    private sealed class Held(int count) : IDisposable
    {
        private int given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref given, 1) != 0)
                return;
            lock (Gate)
            {
                free += count;
                GiveOut();
            }
        }
    }
}
