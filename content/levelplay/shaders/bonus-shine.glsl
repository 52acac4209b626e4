#shader LevelPlaying/BonusShine
// A band of light that crosses the screen on a slant; _Duration places it, from before the left edge at 0 to past the
// right at 1.
#blend alpha

uniform float _Duration = -1.0;

#fragment
void main()
{
    vec4 picture = texture(_MainTex, uv) * color;
    float across = (screenUv.x + screenUv.y * 0.5) / 1.5;
    float band = 1.0 - smoothstep(0.0, 0.07, abs(across - (_Duration * 1.3 - 0.15)));
    result = vec4(picture.rgb + vec3(1.0, 0.94, 0.78) * band * 0.55 * picture.a, picture.a);
}
