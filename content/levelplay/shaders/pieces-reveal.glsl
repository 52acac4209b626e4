#shader LevelPlaying/BoardPiecesReveal
// Each piece arrives whole, in a wave across the board from its lower left, with a short glow as it lands.
// _PositionX and _PositionY are the piece's place on the board, in cells; _WaveSpan is how many cells the wave crosses.
#blend alpha

uniform float _RevealAmount = 1.0;
uniform float _PositionX;
uniform float _PositionY;
uniform float _WaveSpan = 16.0;

#fragment
void main()
{
    vec4 picture = texture(_MainTex, uv) * color;
    float delay = clamp((_PositionX + _PositionY) / max(_WaveSpan, 1.0), 0.0, 1.0) * 0.55;
    float shown = clamp((_RevealAmount - delay) / 0.45, 0.0, 1.0);
    float glow = shown * (1.0 - shown) * 1.6;
    result = vec4((picture.rgb + vec3(glow) * picture.a) * shown, picture.a * shown);
}
