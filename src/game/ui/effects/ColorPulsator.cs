using CorvaneModules.BriskUi;

namespace BriskUI;

/// <summary>Swings the colour of the widget beside it between its own and another.</summary>
public sealed class ColorPulsator : Component
{
    /// <summary>Cycles a second.</summary>
    [Authored]
    public float speed = 1;

    /// <summary>Above 1, the widget stays longer near its own colour.</summary>
    [Authored]
    public float bias = 1;

    /// <summary>In cycles.</summary>
    [Authored]
    public float phase;

    [Authored]
    public Color colorB = new(1, 1, 1, 0);

    private float elapsed;
    private Color colorA;
    private UIWidget? widget;

    protected override void OnEnable()
    {
        widget = Require<UIWidget>();
        (elapsed, colorA) = (0, widget.Color);
    }

    protected override void OnUpdate()
    {
        var swing = MathF.Sin(MathF.Tau * (elapsed * speed + phase));
        elapsed += Time.Delta;
        widget?.Color = Color.Lerp(colorA, colorB, MathF.Pow(0.5f * swing + 0.5f, bias));
    }

    protected override void OnDisable() => widget?.Color = colorA;
}
