using CorvaneModules.BriskUi;
using Match3.Logic;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>An ordinary piece: its colour's emblem, or the sign of the power that tapping its group would make.</summary>
public sealed class VisualCookie : VisualComponent<Colorable, Matchable>
{
    [Authored]
    private UISprite? icon = null;

    [Authored]
    private SceneObject? randomIcon = null;

    [Authored]
    private VisualCookieSettings settings = null!;

    private Matchable matchable = null!;
    private PieceMerger? pieceMerger;

    public Colorable Colorable { get; private set; } = null!;

    public string? IconName { get; private set; }

    public bool HasNullIcon() => icon is null || randomIcon is null;

    public void Refresh() => Run(DelayedChange(Colorable, Colorable.Color, matchable.GroupSize));

    public void UpdateIcon(ColorType color, int groupSize)
    {
        if (icon is null || randomIcon is null)
            return;
        randomIcon.SetActive(color == ColorType.Random);
        icon.SceneObject.SetActive(color != ColorType.Random);
        if (settings.GetPowerIconExtensionName(color, PowerFor(groupSize)) is { } sprite)
            IconName = icon.SpriteName = sprite;
    }

    protected override void OnCreated(Colorable colorable, Matchable group)
    {
        (Colorable, matchable) = (colorable, group);
        pieceMerger = colorable.Entity.GetComponent<PieceMerger>();
        colorable.ColorChanged += ColorableOnColorChanged;
        group.GroupSizeChanged += Refresh;
        UpdateIcon(colorable.Color, group.GroupSize);
    }

    protected override void OnDestroyed()
    {
        Colorable.ColorChanged -= ColorableOnColorChanged;
        matchable.GroupSizeChanged -= Refresh;
        // Through its board's rules it would keep the whole board, while the look waits in a pool for the next one.
        pieceMerger = null;
    }

    private void ColorableOnColorChanged(Colorable colorable) => Refresh();

    private IEnumerator DelayedChange(Colorable changed, ColorType color, int groupSize)
    {
        yield return null;
        // By now the pool may have given this object to another piece.
        if (changed == Colorable)
            UpdateIcon(color, groupSize);
    }

    private string? PowerFor(int groupSize)
    {
        if (pieceMerger?.PieceMergerDecider is not { } decider)
            return null;
        foreach (var rule in pieceMerger.TypesToSpawn)
            if (rule.MinAmount <= groupSize && decider.IsValidSpawnType(rule.PieceToSpawn))
                return rule.PieceToSpawn.Id;
        return null;
    }
}
