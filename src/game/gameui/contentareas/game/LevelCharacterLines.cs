using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Code.GameUI;

/// <summary>
/// What a level screen's character may say in her bubble there; one of the lines is chosen each time she appears.
/// A character placed on several screens carries a set for each, and a set that names no screen serves the rest.
/// </summary>
[Authored]
public sealed class LevelCharacterLines : Component
{
    /// <summary>The id of the screen's content areas widget; empty for any screen that no other set names.</summary>
    public string widget = "";

    public UILabel label = null!;

    [LocalizedStringField]
    public List<string> lines = [];

    /// <summary>The set of this character's object that speaks on the screen of that widget id, if any does.</summary>
    public static LevelCharacterLines? For(SceneObject character, string widgetId)
    {
        var sets = character.GetAll<LevelCharacterLines>();
        return sets.FirstOrDefault(set => set.widget == widgetId) ?? sets.FirstOrDefault(set => set.widget == "");
    }

    /// <summary>
    /// The line to say for a level's number and for how often she has spoken on this screen during the level's play.
    /// A stride that shares no factor with the number of lines gives neighbouring levels different lines and walks
    /// through all of them before one comes back; the turn moves on with each retry of one level. The line said last
    /// on this screen is never said again at once, as after a return to the same level from the garden.
    /// </summary>
    public static int Choose(int count, int levelNumber, int turn, int? previous)
    {
        if (count <= 1)
            return 0;
        var index = (int)((((long)levelNumber * Stride(count) + turn) % count + count) % count);
        return index == previous ? (index + 1) % count : index;
    }

    // Near half the count, so that the lines of successive levels do not come in the order they are written.
    private static int Stride(int count)
    {
        for (var stride = Math.Max(2, (count + 1) / 2); stride < count; stride++)
            if (CommonFactor(stride, count) == 1)
                return stride;
        return 1;
    }

    private static int CommonFactor(int a, int b) => b == 0 ? a : CommonFactor(b, a % b);
}

/// <summary>Gives each level character that a screen places the line of the moment, in the player's language.</summary>
public sealed class LevelCharacterLinesHandler : ComponentLifecycleHandler<LevelCharacterLines>
{
    private readonly Dictionary<string, int> turnsInFlow = [];
    private readonly Dictionary<string, int> lastSaid = [];
    private ICorePlayFlow? flow;

    // At the start rather than the creation: the bubble's label translates its authored text as it is created,
    // after the character's own object has announced itself.
    public LevelCharacterLinesHandler(IPlayFlowEvents playFlowEvents)
        : base(InitializationTiming.Started) =>
        playFlowEvents.PlayFlowCreated += created =>
        {
            flow = created;
            turnsInFlow.Clear();
        };

    protected override void InitializeComponent(LevelCharacterLines component)
    {
        var screen = component.SceneObject.GetInParent<DynamicContentAreasWidget>()?.Id ?? "";
        if (LevelCharacterLines.For(component.SceneObject, screen) != component || component.lines.Count == 0)
            return;
        var turn = turnsInFlow.GetValueOrDefault(screen);
        turnsInFlow[screen] = turn + 1;
        var index = LevelCharacterLines.Choose(
            component.lines.Count,
            LevelNumber(),
            turn,
            lastSaid.TryGetValue(screen, out var previous) ? previous : null
        );
        lastSaid[screen] = index;
        var line = component.lines[index];
        component.label.text = UILabel.Localizer?.Invoke(line) ?? line;
    }

    private int LevelNumber() =>
        flow?.LevelProxy is { } level ? (level.HumanNumber > 0 ? level.HumanNumber : level.Index + 1) : 0;
}
