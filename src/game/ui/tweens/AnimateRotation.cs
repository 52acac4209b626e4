namespace CorvaneModules.AnimationComponents;

/// <summary>Turns its object about z by a number of degrees.</summary>
public sealed class AnimateRotation : AnimateBase<float>
{
    public override IEnumerator Play(float degress)
    {
        var start = Transform.LocalEulerAngles;
        yield return Tween(start, start + new Vector3(0, 0, degress), angles => Transform.LocalEulerAngles = angles);
    }
}
