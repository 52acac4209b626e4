namespace CorvaneModules.BriskUi;

/// <summary>A sprite that narrows towards its bottom edge.</summary>
[Authored]
public class UITaperedSprite : UISprite
{
    private float taperAmount;

    /// <summary>At 1 the bottom edge shrinks to a point.</summary>
    public float TaperAmount
    {
        get => taperAmount;
        set => Change(ref taperAmount, value);
    }

    public override void OnFill(MeshData meshData)
    {
        base.OnFill(meshData);
        UITaperModifier.Taper(meshData, taperAmount);
    }
}
