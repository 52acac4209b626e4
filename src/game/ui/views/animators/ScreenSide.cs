namespace CorvaneModules.BriskUi;

/// <summary>The edge that a sliding view comes from and leaves to.</summary>
public enum ScreenSide
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Turns an edge into the way there.</summary>
public static class ScreenSideExtensions
{
    public static Vector2 Direction(this ScreenSide side) =>
        side switch
        {
            ScreenSide.Up => Vector2.UnitY,
            ScreenSide.Down => -Vector2.UnitY,
            ScreenSide.Left => -Vector2.UnitX,
            ScreenSide.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };
}
