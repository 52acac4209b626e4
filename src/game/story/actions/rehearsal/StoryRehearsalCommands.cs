/*
 * Console commands that play a story script outside its usual place. Both come down to one method:
 * Rehearse is RehearseFrom at step 1, which loads the template by name, copies it, sets the copy
 * up and switches it on.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.RurezeActions;

/// <summary>Plays a rehearsed story script over whatever is on the screen, with the game's own views and input.</summary>
public sealed class StoryRehearsalCommands : BaseCommandHandler
{
    [CommandHandler(Name = "Story.Rehearse", Description = "Plays a rehearsal's script, such as Rehearsals/Fountain")]
    public static void Rehearse(string name) => RehearseFrom(name, 1);

    [CommandHandler(
        Name = "Story.RehearseFrom",
        Description = "Plays a rehearsal's script from a step on (from 1); the steps before it take effect at once"
    )]
    public static void RehearseFrom(string name, int step)
    {
        // A name that loads nothing and a template without a StoryRehearsal end the same way, with
        // a log line and no copy made.
        if (Resources.Load<SceneObject>(name) is not { } template || template.Get<StoryRehearsal>() == null)
        {
            Log($"No rehearsal '{name}'.");
            return;
        }
        // The copy stays inactive until its options and the Finished listener are in place, so
        // that it starts with all of them.
        var root = Template.CopyInactive(template);
        var rehearsal = root.Require<StoryRehearsal>();
        rehearsal.destroyWhenDone = true;
        rehearsal.startAtStep = step;
        rehearsal.Finished += () => Log("The rehearsal is over.");
        root.SetActive(true);
    }
}
