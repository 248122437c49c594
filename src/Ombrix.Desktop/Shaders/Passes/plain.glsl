// The plainest drawing there is: vertex colours, with no light, shadow or texture. The yardstick of the frame's cost draws with it.
#include "frame.glsl"

VARYING vec4 color;

#ifdef VERTEX
layout(location = 0) in vec3 Position;
layout(location = 2) in vec4 Color;

void main()
{
    gl_Position = WorldToClip * vec4(Position, 1.0);
    color = Color;
}
#else
void main()
{
    Pixel = vec4(color.rgb, 1.0);
}
#endif
