#shader Board/Reveal
#blend alpha

uniform mat4 _QuadSpace;
uniform vec4 _QuadSize;
uniform float _RevealPosition = 2.0;

#fragment
void main()
{
    float across = (_QuadSpace * vec4(worldPosition.xyz, 1.0)).x / max(_QuadSize.x, 1.0) + 0.5;
    result = texture(_MainTex, uv) * color * (1.0 - smoothstep(_RevealPosition - 0.2, _RevealPosition, across));
}
