#shader Map/PostProcess
// The story's moods over the whole garden: saturation, a vignette and a coloured vignette, each on its keyword.
#blend off
#keywords SATURATION VIGNETTE COLOR_VIGNETTE
uniform float _Saturation = 1.0;
uniform vec4 _VignetteColor = vec4(0.36, 0.23, 0.16, 1.0);
uniform float _VignetteIntensity = 0.0;
uniform float _VignetteSmoothness = 0.55;
uniform vec4 _ColorVignetteColor = vec4(1.0, 0.79, 0.24, 1.0);
uniform float _ColorVignetteIntensity = 0.0;
uniform float _ColorVignetteRadius = 0.6;
uniform float _ColorVignetteOperation = 2.0;

#fragment
void main()
{
    vec4 scene = texture(_MainTex, uv);
    vec3 colour = scene.rgb;
    // Distance from the centre, 1 at the corners.
    float rim = length((uv - 0.5) * 2.0) / 1.4142;
#ifdef SATURATION
    float grey = dot(colour, vec3(0.299, 0.587, 0.114));
    colour = mix(vec3(grey), colour, _Saturation);
#endif
#ifdef COLOR_VIGNETTE
    float tint = smoothstep(_ColorVignetteRadius, 1.0, rim) * _ColorVignetteIntensity;
    vec3 tinted = _ColorVignetteOperation < 0.5 ? colour * _ColorVignetteColor.rgb
        : _ColorVignetteOperation < 1.5 ? colour + _ColorVignetteColor.rgb
        : vec3(1.0) - (vec3(1.0) - colour) * (vec3(1.0) - _ColorVignetteColor.rgb);
    colour = mix(colour, tinted, tint);
#endif
#ifdef VIGNETTE
    float shade = smoothstep(_VignetteSmoothness, 1.05, rim) * _VignetteIntensity;
    colour = mix(colour, _VignetteColor.rgb, shade);
#endif
    result = vec4(clamp(colour, 0.0, 1.0), scene.a);
}
