#shader Story/RevealWipe
#blend alpha

// The photograph of the old look, wiped away from the left as _VisibilityControl goes from 0 to 1, with a warm
// glowing edge that wavers a little, as if the garden were brushed back to life.
uniform float _VisibilityControl = 0.0;
uniform vec4 _EdgeColor = vec4(1.0, 0.9, 0.55, 1.0);
uniform vec4 _AdditiveColor = vec4(0.0, 0.0, 0.0, 0.0);

#fragment
void main()
{
    vec4 photo = texture(_MainTex, uv) * color;
    // Reaches a little beyond both sides, so that 0 shows all of the photograph and 1 none of it.
    float edge = _VisibilityControl * 1.16 - 0.08;
    float wave = sin(uv.y * 17.0 + _Time * 2.5) * 0.014 + sin(uv.y * 41.0 - _Time * 1.7) * 0.006;
    float d = uv.x - (edge + wave);
    float kept = smoothstep(0.0, 0.012, d);
    float glow = 1.0 - smoothstep(0.0, 0.045, abs(d));
    float wiping = step(0.0005, _VisibilityControl) * step(_VisibilityControl, 0.9995);
    result = photo * kept + premultiplied(_AdditiveColor) * kept * photo.a;
    result += premultiplied(_EdgeColor) * glow * wiping;
}
