#shader Leagues/GreyedButton
// A button that cannot do its job yet still answers: its own face drained of colour, a shade lighter and warmed
// towards the page, so that it reads as resting rather than broken.
#blend alpha

#fragment
void main()
{
    vec4 picture = texture(_MainTex, uv) * color;
    float grey = dot(picture.rgb, vec3(0.30, 0.59, 0.11));
    vec3 tone = vec3(grey) * vec3(1.04, 1.0, 0.94) * 1.1;
    result = vec4(min(tone, vec3(picture.a)), picture.a);
}
