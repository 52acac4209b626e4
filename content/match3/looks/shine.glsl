#shader Board/Shine
// Glass that flares white as _Shine rises, brightest where it is already light, with a glint sweeping up across it.
#blend alpha

uniform float _Shine = 0.0;

#fragment
void main()
{
    vec4 texel = texture(_MainTex, uv) * color;
    float sweep = 1.0 - smoothstep(0.0, 0.18, abs(fract((worldPosition.x + worldPosition.y) * 0.0035) - _Shine));
    float flare = clamp(_Shine * (0.55 + 0.45 * sweep), 0.0, 1.0);
    result = vec4(mix(texel.rgb, vec3(texel.a), flare * 0.85), texel.a);
}
