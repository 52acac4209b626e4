#shader Board/Shockwave
#blend alpha

uniform float Strength = 1.0;

#fragment
void main()
{
    // A bright front with a warm wake, which thins as it weakens.
    float radius = length(uv * 2.0 - 1.0);
    float inside = 1.0 - smoothstep(0.96, 1.0, radius);
    float front = smoothstep(0.96 - 0.1 * Strength, 0.96, radius);
    float wake = smoothstep(0.45, 1.0, radius);
    float alpha = max(front, 0.45 * wake * wake) * inside * Strength;
    result = vec4(mix(vec3(1.0, 0.8, 0.35), vec3(1.0), front), 1.0) * alpha * color;
}
