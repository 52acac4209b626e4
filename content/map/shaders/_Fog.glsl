// The fog over locked areas. The fog camera draws every area's fog into _FogTexture, which covers the view as the
// screen does: each channel is what the fog lets through, 1 where there is none. The rest lies over the picture in the
// shown map's mist colour (_FogLook.rgb), thickened by _FogLook.a: the garden's white mist at 1 lightens a lawn, while
// a snowy zone, which white would not change, takes a darker, thicker one.
uniform sampler2D _FogTexture;
uniform vec4 _FogLook = vec4(1.0);

vec4 applyFog(vec4 picture)
{
#ifdef FOG_ENABLED
    vec3 through = texture(_FogTexture, screenUv).rgb;
    vec3 fog = clamp((vec3(1.0) - through) * _FogLook.a, 0.0, 1.0);
    picture.rgb = picture.rgb * (vec3(1.0) - fog) + fog * _FogLook.rgb * picture.a;
#endif
    return picture;
}
