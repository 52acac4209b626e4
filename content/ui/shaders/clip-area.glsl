#shader UI/ClipArea

uniform sampler2D _ClipTexture;
// What the clip camera sees, in the world: lower left corner and size.
uniform vec4 _CameraRect;

#fragment
void main()
{
    result = texture(_ClipTexture, (worldPosition.xy - _CameraRect.xy) / _CameraRect.zw) * color;
}
