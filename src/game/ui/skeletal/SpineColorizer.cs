using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Tints the skeleton on its object, as a whole or slot by slot.</summary>
[Authored]
public sealed class SpineColorizer : Component
{
    private Color color = Color.White;

    public Color Color => color;

    private Skeleton? Skeleton => Get<SkeletonPlayer>() is { IsValid: true } player ? player.Skeleton : null;

    /// <summary>True when the skeleton draws only light that adds to what lies beneath it, such as a glow.</summary>
    public bool IsAdditive =>
        Get<SkeletonPlayer>() is { IsValid: true } player
        && (
            player.Material?.Shader.Name.Contains("Additive", StringComparison.Ordinal) == true
            || player.Skeleton.Data.Bones.Where(bone => bone.Picture != Slot.NoPicture).ToList() is { Count: > 0 } drawn
                && drawn.TrueForAll(bone => bone.Additive)
        );

    public void SetColor(Color spineColor) => Skeleton?.Color = spineColor;

    /// <summary>Makes a colour the skeleton's own tint, which it takes again each time it is enabled.</summary>
    public void Tint(Color tint)
    {
        color = tint;
        SetColor(tint);
    }

    /// <summary>Paints the slots that the filter accepts; the others take the stored tint.</summary>
    public void SetSlotsColor(Color c, Predicate<Slot>? filter = null)
    {
        if (Skeleton is not { } skeleton)
            return;
        skeleton.Color = Color.White;
        for (var i = 0; i < skeleton.Slots.Count; i++)
            skeleton.Slots[i].Color = filter?.Invoke(skeleton.Slots[i]) == false ? color : c;
    }

    protected override void OnEnable() => SetColor(color);
}
