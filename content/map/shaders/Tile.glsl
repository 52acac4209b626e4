#shader Map/Tile
// The painted ground under the garden: opaque, and under fog where an area is locked or still on its way.
#blend off
#queue 1000
#keywords FOG_ENABLED
#include _Fog.glsl

#fragment
void main()
{
    result = vec4(texture(_MainTex, uv).rgb, 1.0) * color;
    result = applyFog(result);
}
