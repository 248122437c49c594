// A junction's arrow, as bright in the shade as in the sun. Its first UV set lies in the lower half while a train blocks it.
#include "surface.glsl"

flat VARYING vec3 color;

#ifdef VERTEX
const vec3 Blocked = vec3(0.85, 0.35, 0.30);

void main()
{
    gl_Position = WorldToClip * vec4(Position, 1.0);
    bool isOutline = Color.r < 0.5;
    color = (Uv.y < 0.5 && !isOutline ? Blocked : Color.rgb) * MaterialColor.rgb;
}
#else
void main()
{
    Pixel = vec4(color, 1.0);
}
#endif
