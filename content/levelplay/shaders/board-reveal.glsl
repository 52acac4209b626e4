#shader LevelPlaying/BoardBackgroundReveal
// The board's tiles and edges dissolve in, in small blocks of their picture, while the reveal amount grows to 1.
#blend alpha

uniform float _RevealAmount = 1.0;

#fragment
float blockNoise(vec2 block) { return fract(sin(dot(block, vec2(12.9898, 78.233))) * 43758.5453); }

void main()
{
    vec4 picture = texture(_MainTex, uv) * color;
    float threshold = blockNoise(floor(uv * 40.0)) * 0.7;
    float shown = smoothstep(threshold, threshold + 0.3, _RevealAmount);
    result = picture * shown;
}
