/*
 * Drives a CharacterRotator by hand on a copied stage, where an OutfitVisualizer supplies the look
 * and an OutfitInstantiator holds the instance being turned. Pressing a button sets a target
 * angle, and Step moves the instance towards it by elapsed time.
 */
using Moravel.Wardrobes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class CharacterRotatorTests : WidgetScene
{
    /// <summary>
    /// For a turn about the vertical axis, twice the arctangent of Y over W is the angle. Rounding
    /// to a tenth of a degree absorbs floating-point error.
    /// </summary>
    private static float Yaw(Quaternion rotation) =>
        MathF.Round(2 * MathF.Atan2(rotation.Y, rotation.W) * 180 / MathF.PI, 1);

    [Fact]
    public void APressTurnsFromWhereTheCharacterIsAndANewOutfitKeepsTheAngle()
    {
        var template = SceneObject.CreateTemplate("Stage");
        var visualizer = template.Add<OutfitVisualizer>();
        template.Add<OutfitInstantiator>().visualizer = visualizer;
        var authored = template.Add<CharacterRotator>();
        (authored.rotationStepSize, authored.rotationSpeed) = (90, 90);
        var stage = Template.Copy(template);
        var rotator = stage.Require<CharacterRotator>();
        var instantiator = stage.Require<OutfitInstantiator>();

        stage.Require<OutfitVisualizer>().Visuals = SceneObject.CreateTemplate("Wren");
        rotator.RotateClockwise();
        // Half a second at 90 degrees per second covers 45 of the 90 degrees requested.
        rotator.Step(0.5f);
        Assert.Equal(45, Yaw(instantiator.Instance!.Transform.LocalRotation));

        // Mid-turn, the next step counts from 45 degrees, not from the pending 90.
        rotator.RotateClockwise();
        Assert.Equal(135, Yaw(rotator.TargetRotation));
        // Ten seconds would allow 900 degrees of turning, so this also shows that the rotation
        // stops at its target.
        rotator.Step(10);
        Assert.Equal(135, Yaw(instantiator.Instance.Transform.LocalRotation));

        rotator.RotateCounterClockwise();
        rotator.Step(10);
        Assert.Equal(45, Yaw(instantiator.Instance.Transform.LocalRotation));

        stage.Require<OutfitVisualizer>().Visuals = SceneObject.CreateTemplate("Wren in a raincoat");
        Assert.Equal(45, Yaw(instantiator.Instance!.Transform.LocalRotation));
    }
}
