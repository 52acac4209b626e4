#shader GachaSystem/Silhouette
// A card not yet owned: the picture's shape alone, in the ink of the page, so that the player sees what is missing
// without seeing it.
#blend alpha

#fragment
void main()
{
    float shape = texture(_MainTex, uv).a * color.a;
    result = vec4(0.357, 0.227, 0.161, 1.0) * shape * 0.42;
}
