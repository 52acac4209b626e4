namespace Moravel.Map;

/// <summary>A part of a prop's variation that animates when the variation is built or torn down.</summary>
public interface IMapPropBuildAnimatable
{
    /// <summary>Called on every part before the first of them builds.</summary>
    void BuildInitialize(bool isTeardown);

    IEnumerator Build(bool isTeardown);
}

/// <summary>A part of a prop that answers when the player selects it.</summary>
public interface IMapPropSelectionAnimatable
{
    IEnumerator PlaySelectionAnimation();
}
