// The fog over locked areas. The fog camera draws every area's fog into _FogTexture, which covers the view as the
// screen does: each channel is what the fog lets through, 1 where there is none. The picture is lightened towards the
// fog's colour by the rest, as mist lies over a lawn.
uniform sampler2D _FogTexture;

vec4 applyFog(vec4 picture)
{
#ifdef FOG_ENABLED
    vec3 through = texture(_FogTexture, screenUv).rgb;
    picture.rgb = picture.rgb * through + (vec3(1.0) - through) * picture.a;
#endif
    return picture;
}
