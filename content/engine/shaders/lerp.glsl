#shader Hidden/TextureLerp
#blend off

uniform sampler2D _Texture2;
uniform float Blend;

#fragment
void main()
{
    result = mix(texture(_MainTex, uv), texture(_Texture2, uv), Blend);
}
