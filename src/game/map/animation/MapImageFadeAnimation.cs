namespace Moravel.Map;

/// <summary>Fades a prop's picture in when it is built and out when it is torn down.</summary>
public sealed class MapImageFadeAnimation : MapComponent, IMapPropBuildAnimatable
{
    public void BuildInitialize(bool isTeardown)
    {
        if (isTeardown)
            SceneObject.SetActive(true);
        Require<MapImage>().SetTint(Color.White.WithAlpha(isTeardown ? 1f : 0f));
    }

    public IEnumerator Build(bool isTeardown)
    {
        var (image, setup) = (Require<MapImage>(), QuillmereSetup.Get);
        // On exit, so that a skipped scene does not leave the picture half faded.
        yield return new Fiber.OnExit(() =>
        {
            if (!image.IsAlive())
                return;
            image.RemoveTint();
            if (isTeardown)
                SceneObject.SetActive(false);
        });
        yield return FiberAnimation.Animate(
            setup.mapImageFadeAnimationCurveDuration,
            t =>
                image.SetTint(Color.White.WithAlpha(setup.mapImageFadeAnimationCurve.Evaluate(isTeardown ? 1f - t : t)))
        );
    }
}
