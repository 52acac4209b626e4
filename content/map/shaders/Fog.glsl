#shader Map/Fog
// One area's fog, drawn by the fog camera into a texture cleared to white. Each fog multiplies in what it lets
// through, 1 - tint x opacity, so fogs that overlap thicken; the map's shaders then lighten towards the fog by the rest.
#blend multiply

#fragment
void main()
{
    // The colour arrives premultiplied, so it is already tint x opacity.
    result = vec4(vec3(1.0) - color.rgb, 1.0);
}
