#shader LevelPlaying/BoardOverlayFade
// A dimmed, cooler copy of the background's picture, which opens as a soft circle from the middle while the mask
// value grows from 0 to 1, and whose strength is the alpha amount.
#blend alpha
#depth off

uniform float _FadeMaskValue = 1.0;
uniform float _AlphaAmount = 1.0;

#fragment
void main()
{
    vec4 picture = texture(_MainTex, uv);
    float reach = distance(uv, vec2(0.5)) * 1.45;
    float shown = 1.0 - smoothstep(_FadeMaskValue - 0.2, _FadeMaskValue, reach);
    float strength = clamp(_AlphaAmount, 0.0, 1.0) * shown * 0.55 * picture.a;
    vec3 dimmed = mix(picture.rgb, vec3(0.18, 0.27, 0.22), 0.55) * 0.5;
    result = vec4(dimmed * strength, strength);
}
