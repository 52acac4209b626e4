#shader Map/PostProcess
// The story's moods over the whole garden: a saturation that can spare one colour, a coloured vignette that is blended,
// added or multiplied and may be broken up by noise, and a vignette that changes saturation and contrast at the edges.
#blend off
#keywords POST_SATURATION_ENABLED POST_VIGNETTE_ENABLED POST_COLOR_OPERATION_VIGNETTE_ENABLED VIGNETTE_BLENDMODE_ADD VIGNETTE_BLENDMODE_MULTIPLY VIGNETTE_NOISE
uniform float _Saturation = 1.0;
uniform vec4 _SaturationColorKey = vec4(0.0);
uniform vec4 _VignetteColorStart = vec4(0.36, 0.23, 0.16, 1.0);
uniform vec4 _VignetteColorEnd = vec4(0.36, 0.23, 0.16, 1.0);
uniform float _VignetteRadius = 1.2;
uniform float _VignetteSmoothness = 0.6;
uniform float _VignetteNoise = 0.0;
uniform sampler2D _VignetteNoiseTexture;
uniform vec4 _VignetteNoiseTexture_ST = vec4(1.0, 1.0, 0.0, 0.0);
uniform float _ColorOperationVignetteSaturation = 1.0;
uniform float _ColorOperationVignetteContrast = 1.0;
uniform float _ColorOperationVignetteRadius = 1.2;
uniform float _ColorOperationVignetteSmoothness = 0.6;

#fragment
float grey(vec3 colour) { return dot(colour, vec3(0.299, 0.587, 0.114)); }

// 0 inside radius - smoothness, 1 from the radius out, eased between.
float rim(float distance, float radius, float smoothness)
{
    return smoothstep(radius - max(smoothness, 0.001), radius, distance);
}

void main()
{
    vec4 scene = texture(_MainTex, uv);
    vec3 colour = scene.rgb;
    // Distance from the centre, 1 at the middle of the nearest edge, so the rim is round on any window.
    vec2 size = vec2(textureSize(_MainTex, 0));
    vec2 square = size / min(size.x, size.y);
    float distance = length((uv - 0.5) * 2.0 * square);
#ifdef POST_SATURATION_ENABLED
    // Colours near the key keep theirs, as far as the key's alpha says.
    float spared = _SaturationColorKey.a * (1.0 - smoothstep(0.12, 0.4, length(colour - _SaturationColorKey.rgb)));
    colour = mix(vec3(grey(colour)), colour, mix(_Saturation, 1.0, spared));
#endif
#ifdef POST_COLOR_OPERATION_VIGNETTE_ENABLED
    float operation = rim(distance, _ColorOperationVignetteRadius, _ColorOperationVignetteSmoothness);
    colour = mix(vec3(grey(colour)), colour, mix(1.0, _ColorOperationVignetteSaturation, operation));
    colour = (colour - 0.5) * mix(1.0, _ColorOperationVignetteContrast, operation) + 0.5;
#endif
#ifdef POST_VIGNETTE_ENABLED
    float shade = rim(distance, _VignetteRadius, _VignetteSmoothness);
#ifdef VIGNETTE_NOISE
    // Tiled over square cells, so the blots keep their shape on a wide window.
    vec2 noiseUv = uv * square * _VignetteNoiseTexture_ST.xy + _VignetteNoiseTexture_ST.zw;
    shade *= 1.0 - _VignetteNoise * texture(_VignetteNoiseTexture, noiseUv).r;
#endif
    vec3 tint = mix(_VignetteColorStart.rgb, _VignetteColorEnd.rgb, shade);
#if defined(VIGNETTE_BLENDMODE_ADD)
    colour += tint * shade;
#elif defined(VIGNETTE_BLENDMODE_MULTIPLY)
    colour *= mix(vec3(1.0), tint, shade);
#else
    colour = mix(colour, tint, shade);
#endif
#endif
    result = vec4(clamp(colour, 0.0, 1.0), scene.a);
}
