#shader Map/Prop
// A picture in the garden, tinted by _Color. Atlases that keep their alpha apart carry it in _AlphaTex's red.
// The camera lights the whole frame afterwards. A locked area's fog lies over it.
#keywords ALPHA_SPLITTING_ON FOG_ENABLED
#include _Fog.glsl

uniform sampler2D _AlphaTex;

#fragment
void main()
{
    vec4 picture = texture(_MainTex, uv);
#ifdef ALPHA_SPLITTING_ON
    // The colour page is then opaque, and not yet premultiplied.
    float alpha = texture(_AlphaTex, uv).r;
    picture = vec4(picture.rgb * alpha, alpha);
#endif
    if (picture.a < 0.004)
        discard;
    result = applyFog(picture * color);
}
