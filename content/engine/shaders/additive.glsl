#shader Unlit/Additive
// Light: glows, sparks and shines.
#blend add

uniform vec4 _TintColor = vec4(1.0);

#vertex
void main()
{
    placeVertex(vertexPosition);
    color *= premultiplied(_TintColor);
}
