#shader Map/Coverage
// Drifting cloud over a region: thick inside its outline, thinning over the outer ring (vertex alpha), and as
// _MaxHeight falls below a point's height in the region's box it is gone there, so a growing coverage rises from
// the bottom of its box. Two layers of soft noise scroll apart to make it drift.
uniform float _MaxHeight = 1.0;
uniform vec4 _Bounds;

#fragment
float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

void main()
{
    float puffs = noise(uv * 3.0 + vec2(_Time * 0.05, 0.0)) * 0.6 + noise(uv * 7.0 - vec2(0.0, _Time * 0.08)) * 0.4;
    float height = _Bounds.w > 0.0 ? (worldPosition.y - _Bounds.y) / _Bounds.w : 0.0;
    float shown = smoothstep(height - 0.15, height + 0.05, _MaxHeight);
    float alpha = color.a * shown * mix(0.7, 1.0, puffs);
    vec3 cloud = mix(vec3(0.93, 0.95, 0.98), vec3(1.0, 0.98, 0.92), puffs);
    result = vec4(cloud * alpha, alpha);
}
