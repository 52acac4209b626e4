#shader DailyReward/CompletedDay
// A given day's glow: a band of light crosses it once as _Duration runs from 0 to 1, over a glimmer that pulses
// _Speed times faster than a second, every _Interval.
#blend alpha

uniform float _Speed = 1.0;
uniform float _Interval = 1.0;
uniform float _Duration = 0.0;

#fragment
void main()
{
    vec4 picture = texture(_MainTex, uv) * color;
    float band = 1.0 - smoothstep(0.0, 0.12, abs(uv.x + uv.y * 0.4 - (_Duration * 1.8 - 0.3)));
    float glimmer = 0.5 + 0.5 * sin(_Time * _Speed + floor(_Time / max(_Interval, 0.001)));
    float light = band * (0.7 + 0.3 * glimmer);
    result = vec4(picture.rgb + vec3(1.0, 0.95, 0.8) * light * 0.6 * picture.a, picture.a * (0.6 + 0.4 * light));
}
