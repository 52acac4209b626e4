#shader Board/Wave
// A spreading surface, with a slow swell of light running across the board.
#blend alpha

uniform float _WaveTime = 0.0;
uniform mat4 _World2Board;

#fragment
void main()
{
    vec4 texel = texture(_MainTex, uv) * color;
    vec2 board = (_World2Board * vec4(worldPosition, 1.0)).xy;
    float swell = 0.5 + 0.5 * sin(board.x * 0.021 + board.y * 0.013 - _WaveTime);
    result = vec4(min(texel.rgb * (0.92 + 0.16 * swell), vec3(texel.a)), texel.a);
}
