using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>Makes a chosen prop glow softly, through a copy of its materials with the selection shader.</summary>
public sealed class PropBlinkController
{
    private const string GlowStrength = "_GlowStrength";

    private readonly IAtlasLinkedQuery atlasLinkedQuery;
    private readonly Material selectedMaterial;
    private readonly float blinkStrength;
    private readonly float blinkSpeed;
    private readonly Fiber blinkFiber = new(FiberBucket.Update);
    private readonly Dictionary<Renderer, Material?> storedMaterials = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Material> blinkMaterials = [];

    public PropBlinkController(
        IAtlasLinkedQuery atlasLinkedQuery,
        Material selectedMaterial,
        float blinkStrength,
        float blinkSpeed
    )
    {
        (this.atlasLinkedQuery, this.selectedMaterial, this.blinkStrength, this.blinkSpeed) = (
            atlasLinkedQuery,
            selectedMaterial,
            blinkStrength,
            blinkSpeed
        );
        Restore();
    }

    public float BlinkTimer
    {
        get;
        set
        {
            field = value;
            // Rises from nothing to full strength and back, a period of 2π / speed seconds.
            var glow = blinkStrength * (0.5f - 0.5f * MathF.Cos(value));
            Shader.Globals.Set(GlowStrength, glow);
            // A material that declares the uniform answers before the globals do, so its copies are told as well.
            foreach (var material in blinkMaterials.Values)
                material.Values.Set(GlowStrength, glow);
        }
    }

    public void AddProp(MapProp prop)
    {
        var propShader = QuillmereSetup.Get.propMaterial.Shader.Name;
        foreach (var renderer in prop.IterateVariationPivotComponents<Renderer>())
        {
            if (renderer.Material is not { } material || material.Shader.Name != propShader)
                continue;
            if (storedMaterials.ContainsKey(renderer))
                continue;
            // A picture that brings its own texture on the renderer is shown already, whatever its shared material holds.
            if (
                material.Shader.Name.Contains("Map/Prop", StringComparison.Ordinal)
                && atlasLinkedQuery.IsMaterialUnlinked(material)
                && renderer.Values.GetTexture("_MainTex") == null
            )
                continue;
            storedMaterials[renderer] = material;
            renderer.Material = BlinkMaterialOf(material);
        }
        if (blinkFiber.IsTerminated)
            blinkFiber.Start(Blink());
    }

    public void Restore()
    {
        foreach (var (renderer, material) in storedMaterials)
            if (renderer.IsAlive() && material.IsAlive())
                renderer.Material = material;
        storedMaterials.Clear();
        BlinkTimer = 0f;
        blinkFiber.Terminate();
    }

    private Material BlinkMaterialOf(Material material)
    {
        var key = material.GetHashCode();
        if (blinkMaterials.TryGetValue(key, out var cached))
            return cached;
        if (material.Shader == selectedMaterial.Shader)
            return blinkMaterials[key] = material;
        var copy = material.Copy();
        copy.Shader = selectedMaterial.Shader;
        return blinkMaterials[key] = copy;
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            BlinkTimer += blinkSpeed * Time.Delta;
            yield return null;
        }
    }
}
