/*
 * While enabled, blends the slots that pass the filter between ColorA and ColorB each frame, along
 * a sine wave.
 */
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Makes a skeleton pulse between its own colour and another.</summary>
public sealed class SpineColorPulsator : Component
{
    [Authored]
    private float speed = 1;

    [Authored]
    private float bias = 1;

    [Authored]
    private float phase = 0;

    private float elapsed;
    private SpineColorizer? spineColorizer;
    private Color startColor;
    private Predicate<Slot>? slotFilter;

    public Color ColorA { get; set; } = Color.White;

    [Authored]
    public Color ColorB { get; set; } = new(1, 1, 1, 0);

    public void SetSlotFilter(Predicate<Slot>? filter) => slotFilter = filter;

    protected override void OnEnable()
    {
        spineColorizer = Get<SpineColorizer>();
        // Replaces any ColorA set before enabling; startColor keeps the same value for OnDisable
        // to put back.
        ColorA = startColor = spineColorizer?.Color ?? Color.White;
        elapsed = 0;
    }

    protected override void OnUpdate()
    {
        // Speed counts cycles a second and phase is a part of a cycle: phase 0.25 starts at the
        // top, wholly ColorB.
        var wave = MathF.Sin((elapsed * speed + phase) * MathF.Tau);
        elapsed += Time.Delta;
        // The wave is moved into 0..1 before the power; a bias of 2 turns the midpoint 0.5 into
        // 0.25, nearer ColorA.
        spineColorizer?.SetSlotsColor(Color.Lerp(ColorA, ColorB, MathF.Pow(wave * 0.5f + 0.5f, bias)), slotFilter);
    }

    protected override void OnDisable()
    {
        spineColorizer?.SetSlotsColor(Color.White);
        spineColorizer?.SetColor(startColor);
    }
}
