// A picture, stretched over the target.
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D Picture;

void main()
{
    Pixel = texture(Picture, point);
}
#endif
