#shader Hidden/MapLightingPostProcess
// Lights the drawn garden: the time of day tints it, and the light passes lift the tint where lamps shine.
#blend off
#keywords COLOUR_LERP_LIGHTING COLOUR_SHIFT_LIGHTING ADDITIVE_LIGHTING_ENABLED VIGNETTE_ENABLED INVERT_LIGHTING_COORDINATES

uniform sampler2D _LightTexture;
uniform sampler2D _AdditiveLightTexture;
uniform sampler2D _VignetteTexture;
uniform vec4 _NightColor = vec4(1.0);
uniform vec4 _NightColorR = vec4(1.0, 0.0, 0.0, 1.0);
uniform vec4 _NightColorG = vec4(0.0, 1.0, 0.0, 1.0);
uniform vec4 _NightColorB = vec4(0.0, 0.0, 1.0, 1.0);
uniform float _Darkness = 0.0;

#fragment
// The warmth that lamplight gives what it falls on, over and above daylight.
const vec3 lampWarmth = vec3(0.16, 0.08, -0.04);

void main()
{
    vec4 scene = texture(_MainTex, uv);
    // The light passes are drawn by cameras that see what the map camera sees, so they line up with the frame.
    vec2 lightUv = uv;
#ifdef INVERT_LIGHTING_COORDINATES
    lightUv.y = 1.0 - lightUv.y;
#endif
    // Light only counts as dusk falls, so lamps that are left on by day change nothing; by day the light passes are not
    // drawn at all, so the start of the fade is the lighting code's too.
    float dusk = smoothstep(0.1, 0.7, _Darkness);
    vec3 light = clamp(texture(_LightTexture, lightUv).rgb, 0.0, 1.0) * dusk;

    vec3 tinted = scene.rgb;
#if defined(COLOUR_LERP_LIGHTING)
    tinted = scene.rgb * _NightColor.rgb;
#elif defined(COLOUR_SHIFT_LIGHTING)
    tinted = mat3(_NightColorR.rgb, _NightColorG.rgb, _NightColorB.rgb) * scene.rgb;
#endif
    vec3 lit = mix(tinted, scene.rgb, light) + scene.rgb * light * lampWarmth;
#ifdef ADDITIVE_LIGHTING_ENABLED
    lit += texture(_AdditiveLightTexture, lightUv).rgb * dusk;
#endif
#ifdef VIGNETTE_ENABLED
    lit *= mix(vec3(1.0), texture(_VignetteTexture, uv).rgb, _Darkness);
#endif
    result = vec4(lit, scene.a);
}
