#shader MaskOverlay_NoVertexColor
// As the blob shader, but by the texture alone.
#blend alpha
#depth off
#cull off

#fragment
void main()
{
    result = texture(_MainTex, uv);
}
