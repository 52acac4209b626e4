#shader VertexLit
// Glows in one colour whatever it is given, so that a missing sprite cannot be overlooked.
#blend alpha

uniform vec4 _Emission;

#fragment
void main()
{
    result = vec4(_Emission.rgb, 1.0);
}
