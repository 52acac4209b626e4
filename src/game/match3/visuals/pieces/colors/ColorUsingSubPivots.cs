using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Shows a colour by the one child that belongs to it.</summary>
[Authored]
public sealed class ColorUsingSubPivots : ColorablePivot
{
    private ColorPivot[] infos = [];

    public override void SetColor(ColorType color)
    {
        foreach (var info in infos)
            info.pivot.SetActive(false);
        Array.FindLast(infos, info => info.colorType == color)?.pivot.SetActive(true);
    }
}
