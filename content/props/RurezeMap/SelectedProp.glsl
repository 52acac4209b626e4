#shader Map/PropSelected
// A prop that the player is choosing for: its picture with a warm glow that rises and falls with _GlowStrength.
uniform float _GlowStrength = 0.0;

#fragment
void main()
{
    result = texture(_MainTex, uv) * color;
    result.rgb += _GlowStrength * vec3(1.0, 0.86, 0.45) * result.a;
}
