#shader Map/Tile_editor
// Ground whose texture is opaque, so that only the vertex colours fade its edge.

#fragment
void main()
{
    result = vec4(texture(_MainTex, uv).rgb, 1.0) * color;
}
