#shader Map/Reveal
// A prop's picture, projected on its boxes and uncovered from the ground up behind a bright edge.

uniform mat4 _QuadSpace;
uniform vec4 _QuadSize;
uniform vec4 _QuadTexCoords;
uniform float _RevealPosition = 0.0;

#fragment
const vec3 glow = vec3(1.0, 0.93, 0.6);

void main()
{
    vec2 place = (_QuadSpace * vec4(worldPosition, 1.0)).xy / _QuadSize.xy + 0.5;
    if (place != clamp(place, 0.0, 1.0))
        discard;
    // The edge is a V, as a level line around a box looks from the camera.
    float behindEdge = _RevealPosition * 0.8 - place.y + 0.4 * abs(place.x - 0.5) - 0.2;
    result = texture(_MainTex, _QuadTexCoords.xy + place * _QuadTexCoords.zw);
    result.rgb = mix(glow * result.a, result.rgb, smoothstep(0.0, 0.3, behindEdge));
    result *= smoothstep(0.0, 0.03, behindEdge);
}
