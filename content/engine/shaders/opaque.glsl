#shader Unlit/Texture
#blend off
#queue 2000

#fragment
void main()
{
    result = texture(_MainTex, uv);
}
