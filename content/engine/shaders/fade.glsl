#shader Hidden/FadeUIEffect
// Lays a view that was drawn into a target over the screen, as one picture.
#blend alpha

uniform float _Alpha = 1.0;

#fragment
void main()
{
    result = texture(_MainTex, uv) * clamp(_Alpha, 0.0, 1.0);
}
