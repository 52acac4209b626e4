using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>A part of a template that can show any piece colour.</summary>
public abstract class ColorablePivot : Component
{
    public abstract void SetColor(ColorType color);
}
