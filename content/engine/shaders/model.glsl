#shader Lit/Model
// Solids under the garden's light: warm from the upper left, with cool shade instead of black.
#blend alpha
// Its alpha is the texture's and the colours': a solid without any fade covers what is behind it.
#alpha texture-color
#depth write
// Every solid is closed and winds its triangles outwards, its mirror image's too: the faces turned away never show.
#cull back

#fragment
const vec3 towardsLight = normalize(vec3(-0.5, 0.7, -0.6));
const vec3 lit = vec3(1.06, 1.02, 0.96);
const vec3 shaded = vec3(0.62, 0.63, 0.74);

void main()
{
    // A mesh without normals is shaded face by face.
    vec3 ofFace = cross(dFdy(worldPosition), dFdx(worldPosition));
    vec3 facing = normalize(dot(normal, normal) > 0.01 ? normal : ofFace);
    float light = smoothstep(-0.5, 0.8, dot(facing, towardsLight));
    result = texture(_MainTex, uv) * color * vec4(mix(shaded, lit, light), 1.0);
}
