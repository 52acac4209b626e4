#shader Unlit/Font
#blend alpha

#fragment
void main()
{
    result = color * texture(_MainTex, uv).a;
}
