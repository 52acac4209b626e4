#shader Hidden/BlurPassPostProcess
// One pass of a cheap wide blur: four taps that each fall between four pixels. Repeat it with a shrinking offset.
#blend off

uniform float _BlurOffset = 1.0;
uniform vec4 _MainTex_TexelSize;

#fragment
void main()
{
    vec2 reach = (_BlurOffset + 0.5) * _MainTex_TexelSize.xy;
    vec2 across = vec2(reach.x, -reach.y);
    result = 0.25 * (texture(_MainTex, uv + reach) + texture(_MainTex, uv - reach)
        + texture(_MainTex, uv + across) + texture(_MainTex, uv - across));
}
