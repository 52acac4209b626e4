using Match3.Logic;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>The base of the visuals that show a piece's colour, and a change of it at the moment of its cause.</summary>
public abstract class ColorVisual : VisualComponent<Colorable>
{
    protected Colorable Colorable { get; private set; } = null!;

    /// <summary>Shows a colour at once.</summary>
    public abstract void UpdatePivots(ColorType color);

    public virtual void OnColorChanged(Colorable colorable) => Run(() => UpdatePivots(colorable.Color));

    protected override void OnCreated(Colorable component)
    {
        Colorable = component;
        component.ColorChanged += OnColorChanged;
        UpdatePivots(component.Color);
    }

    protected override void OnDestroyed() => Colorable.ColorChanged -= OnColorChanged;
}
