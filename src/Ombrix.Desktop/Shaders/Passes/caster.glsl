// Depth alone, as the sun sees it.
#include "surface.glsl"

void main()
{
#ifdef VERTEX
    gl_Position = WorldToShadow * vec4(Position, 1.0);
#endif
}
