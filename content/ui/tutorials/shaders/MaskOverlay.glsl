#shader MaskOverlay
// Multiplies the screen by the mask: white leaves it as it is, grey darkens it.
#blend multiply
#depth off
#cull off

#fragment
void main()
{
    result = vec4(texture(_MainTex, uv).rgb, 1.0);
}
