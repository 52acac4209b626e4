/*
 * Compiles script nodes into map actions on one root object and keeps them in Actions in the order
 * they were added. Compile gives the first pair of a step to CompileLine, which tries a cast
 * member, then a verb, then an action type, and applies the remaining pairs to the result as
 * options. Every route goes through Add, which positions the action and records its source. Dialog
 * lines share a memory of who stands where, so steps must be compiled in script order.
 * SceneRules.Stage calls Add and Time directly to set the scene.
 */
using System.Globalization;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.Props;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Story;

/// <summary>
/// Turns the lines of a task's script into its map actions, in order. A line is a character's name and what they say,
/// one of the verbs below, or the name of any map action with its members.
/// </summary>
public sealed class StepCompiler(ContentBuild build, Places places, IReadOnlySet<string> cast, SceneObject root)
{
    // Steps stand this far apart, so that one can be slipped between two by hand.
    private const float Spacing = 10;

    /// <summary>
    /// The keys decide what CompileLine takes for a verb; the values are the forms quoted in errors
    /// and listed by VerbForms. A new verb needs an entry here and a case in Verb.
    /// </summary>
    private static readonly Dictionary<string, string> Verbs = new()
    {
        ["walk"] = "walk WHO to PLACE [fast|slow]",
        ["place"] = "place WHO at PLACE",
        ["play"] = "play WHO ANIMATION [times N]",
        ["fade"] = "fade out | in | black | clear",
        ["wait"] = "wait SECONDS",
        ["message"] = "message TEXT",
        ["lighting"] = "lighting THEME",
        ["time"] = "time day | night | DARKNESS",
        ["show"] = "show OBJECT",
        ["hide"] = "hide OBJECT",
        ["bars"] = "bars on | off",
        ["restore"] = "restore PROP [to LOOK]",
        ["choose"] = "choose PROP",
        ["say"] = "say WHO TEXT",
        ["shake"] = "shake [SECONDS]",
    };

    /// <summary>
    /// Lasts as long as the compiler, and only lines that go through Say change it.
    /// </summary>
    private readonly DialogSlots slots = new();
    private int count;

    public static IEnumerable<string> VerbForms => Verbs.Values;

    public List<MapAction> Actions { get; } = [];

    public void Compile(Node step)
    {
        if (step is not MapNode { Pairs.Count: > 0 } map)
            throw step.At.Error("a step is one line: 'Name: what they say', or 'verb: what it does'");
        var action = CompileLine(map.Pairs[0]);
        // Options are applied after the line's own values, so 'dontWait: true' under a walk
        // reaches an action that is already filled. Each option is wrapped in a map of its own,
        // which keeps its own location.
        foreach (var option in map.Pairs.Skip(1))
            build.Binder.Populate(action, new MapNode(option.At, [option]));
    }

    /// <summary>
    /// Attaches the action to root, places it at 10, 20, 30 and so on, and ties it to its line in
    /// the script, which lets ScriptRules report a bad step where it was written. The caller fills
    /// in the members afterwards.
    /// </summary>
    public MapAction Add(Type type, Location at)
    {
        var action = (MapAction)root.Add(type);
        action.Position = new(0, ++count * Spacing);
        build.SetOrigin(action, null, at);
        Actions.Add(action);
        return action;
    }

    public T Add<T>(Location at)
        where T : MapAction => (T)Add(typeof(T), at);

    private MapAction CompileLine(Entry line)
    {
        var (key, value, at) = line;
        // 'Wren (happy)' gives the speaker 'Wren'. The cast is asked before the verbs, so a cast
        // member named like a verb would speak instead.
        var speaker = key.Split('(')[0].Trim();
        if (cast.Contains(speaker))
            return Say(speaker, Pose(key), value.Text, at);
        if (Verbs.ContainsKey(key))
            return Verb(key, value, at);
        // The prefix is optional: 'Follow' and 'MapActionFollow' ask for the same type.
        var type = build.Binder.Types.Require(
            key.StartsWith("MapAction", StringComparison.Ordinal) ? key : "MapAction" + key,
            typeof(MapAction),
            at
        );
        var action = Add(type, at);
        // A null value leaves the action with its defaults; other text is refused, as nothing says
        // which member it is for.
        if (value is MapNode)
            build.Binder.Populate(action, value);
        else if (!value.IsNull)
            throw value.At.Error($"'{key}' takes its members as a map, such as {{member: value}}");
        return action;
    }

    /// <summary>
    /// In 'Wren (happy)' the bracket is at index 5, so 'happy)' remains and is trimmed to 'happy'.
    /// Without a bracket the pose is empty.
    /// </summary>
    private static string Pose(string key) =>
        key.IndexOf('(') is >= 0 and var open ? key[(open + 1)..].TrimEnd(')', ' ') : "";

    private MapActionDialog Say(string speaker, string pose, string text, Location at)
    {
        var dialog = Add<MapActionDialog>(at);
        dialog.Text = text;
        (dialog.SpeakerIndex, dialog.Characters) = slots.Speak(speaker, pose);
        return dialog;
    }

    private MapAction Verb(string verb, Node value, Location at)
    {
        // A value that is not a scalar gives no words, so a verb that needs one fails with its
        // form. Verbs that read value.Text instead keep the text whole, spaces included.
        var words = value is ScalarNode ? value.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        string Word(int index) => index < words.Length ? words[index] : throw at.Error($"expected {Verbs[verb]}");
        switch (verb)
        {
            case "walk":
            {
                var move = Add<MapActionMove>(at);
                move.MoveableId = Member(Word(0), at);
                Expect(Word(1), "to", verb, at);
                build.Binder.Set(move, "targetLocation", places.Resolve(Word(2), at), at);
                move.SpeedMultiplier = words.ElementAtOrDefault(3) switch
                {
                    null => 1,
                    "fast" => 1.6f,
                    "slow" => 0.6f,
                    var other => throw at.Error($"'{other}': a walk is fast or slow"),
                };
                return move;
            }
            case "place":
            {
                var place = Add<MapActionPlace>(at);
                place.MoveableId = Member(Word(0), at);
                Expect(Word(1), "at", verb, at);
                place.PlacementLocation = places.Resolve(Word(2), at);
                return place;
            }
            case "play":
            {
                var play = Add<MapActionPlayAnimation>(at);
                play.map3dModelId = Member(Word(0), at);
                play.animation = Word(1);
                // 'Wren wave times 3' sets 3 loops; without 'times' the action keeps its own
                // default.
                if (words.Length > 2)
                {
                    Expect(Word(2), "times", verb, at);
                    play.loops = int.Parse(Word(3), CultureInfo.InvariantCulture);
                }
                return play;
            }
            case "fade":
                return Fade(Word(0), at);
            case "wait":
                return Add<MapActionWait>(at).With(wait => wait.Delay = value.Number);
            case "message":
                return Add<MapActionMessage>(at).With(message => message.message = value.Text);
            case "lighting":
                return Add<MapActionLightingTheme>(at).With(theme => theme.ThemeId = value.Text);
            case "time":
                return Time(Word(0), at);
            case "show":
                return Add<MapActionEnable>(at).With(show => show.objectId = value.Text);
            case "hide":
                return Add<MapActionDisable>(at).With(hide => hide.objectId = value.Text);
            case "bars":
                return Word(0) switch
                {
                    "on" => Add<MapActionShowBars>(at),
                    "off" => Add<MapActionHideBars>(at),
                    var other => throw at.Error($"'{other}': bars are on or off"),
                };
            case "restore":
            {
                var change = Add<MapActionChangeProp>(at);
                change.decorationObjectId = Word(0);
                // Look 1 is a prop's neglected one; 2 is its first restored look (content/props/README.md).
                change.decorationID = 2;
                if (words.Length > 1)
                {
                    Expect(Word(1), "to", verb, at);
                    change.decorationID = int.Parse(Word(2), CultureInfo.InvariantCulture);
                }
                return change;
            }
            case "choose":
                return Add<MapActionChoose>(at).With(choose => choose.mapDecorationId = Word(0));
            case "say":
            {
                // This is a MapActionSpeak, not a dialog line, so the dialog slots stay as they
                // were.
                var speak = Add<MapActionSpeak>(at);
                speak.SpeakerId = Member(Word(0), at);
                // Cut from the raw text after the first space, so spacing within the speech is
                // kept: 'Wren Look here' says 'Look here'.
                speak.Text = value.Text[(value.Text.IndexOf(' ', StringComparison.Ordinal) + 1)..];
                speak.AutoStopTime = 2.5f;
                return speak;
            }
            case "shake":
            {
                var shake = Add<MapActionJoltCameraShake>(at);
                shake.duration = words.Length > 0 ? float.Parse(Word(0), CultureInfo.InvariantCulture) : 0.6f;
                return shake;
            }
            default:
                throw at.Error($"no form for '{verb}'");
        }
    }

    public MapActionFade Fade(string how, Location at)
    {
        var fade = Add<MapActionFade>(at);
        fade.fadeBehaviour = how switch
        {
            "out" => FadeType.FadeToBlack,
            "in" => FadeType.FadeToMap,
            "black" => FadeType.InstantBlack,
            "clear" => FadeType.RemoveBlack,
            _ => throw at.Error($"'{how}': a fade is out, in, black or clear"),
        };
        return fade;
    }

    public MapActionDayNight Time(string when, Location at)
    {
        var time = Add<MapActionDayNight>(at);
        time.Duration = 0;
        switch (when)
        {
            case "day":
                time.Action = MapActionDayNight.DayNightAction.FadeToDay;
                break;
            case "night":
                time.Action = MapActionDayNight.DayNightAction.FadeToNight;
                break;
            default:
                time.Action = MapActionDayNight.DayNightAction.FadeCustom;
                // The invariant culture makes 'time: 0.3' a darkness of 0.3 whatever the machine's
                // locale.
                time.FadeTarget = float.TryParse(when, NumberStyles.Float, CultureInfo.InvariantCulture, out var dark)
                    ? dark
                    : throw at.Error($"'{when}': the time is day, night or a darkness from 0 to 1");
                break;
        }
        return time;
    }

    /// <summary>
    /// SceneRules.Stage gives a place to the cast alone, so the verbs accept only those names and
    /// the error offers them.
    /// </summary>
    private string Member(string name, Location at) =>
        cast.Contains(name) ? name : throw at.Unknown("member of the scene's cast", name, cast);

    private static void Expect(string word, string expected, string verb, Location at)
    {
        if (word != expected)
            throw at.Error($"expected {Verbs[verb]}");
    }

    /// <summary>
    /// A dialog shows two portraits. The first speaker takes the left, the next the right; after that a new speaker
    /// replaces whoever did not speak last, so that an exchange keeps its two faces.
    /// </summary>
    private sealed class DialogSlots
    {
        private readonly DialogActorSlot[] current = [new(), new()];
        private int lastSpeaker = -1;

        public (int Speaker, DialogActorSlot[] Slots) Speak(string who, string pose)
        {
            var index = Array.FindIndex(current, slot => slot.guid == who);
            // A speaker already shown keeps their side, and a newcomer takes a free slot, left
            // first. With both taken, the listener gives way: if Wren on the left spoke last, 1 -
            // 0 = 1, so the newcomer replaces Barnaby on the right.
            if (index < 0)
                index =
                    current[0].guid == "" ? 0
                    : current[1].guid == "" ? 1
                    : 1 - Math.Max(0, lastSpeaker);
            // The slot is replaced for a returning speaker too, so a line without a pose clears
            // their earlier one, while the listener's pose stays.
            current[index] = new DialogActorSlot { guid = who, poseId = pose };
            lastSpeaker = index;
            // Each dialog gets slots of its own, so changing them on one action cannot reach
            // another action or this memory.
            return (index, [Copy(current[0]), Copy(current[1])]);
        }

        private static DialogActorSlot Copy(DialogActorSlot slot) => new() { guid = slot.guid, poseId = slot.poseId };
    }
}

/// <summary>Lets a new action be filled in the expression that adds it.</summary>
internal static class ActionFilling
{
    /// <summary>
    /// Returns the same instance that Add put into Actions, typed as T so that fill can reach the
    /// concrete action's members.
    /// </summary>
    public static T With<T>(this T action, Action<T> fill)
        where T : MapAction
    {
        fill(action);
        return action;
    }
}
