#shader Map/Light
// A pool of light in a light pass. Added, so that lamps that stand together shine brighter; it breathes a little, as flames do.
#blend add

#fragment
void main()
{
    float breath = 0.93 + 0.05 * sin(_Time * 2.3 + worldPosition.x * 0.05) + 0.02 * sin(_Time * 7.1 + worldPosition.y);
    result = texture(_MainTex, uv) * color * breath;
}
