// Vertex colours and a texture, as they are.
#include "surface.glsl"

VARYING vec4 color;
VARYING vec2 uv;

#ifdef VERTEX
void main()
{
    gl_Position = WorldToClip * vec4(Position, 1.0);
    color = Color * MaterialColor;
    uv = Uv.xy;
}
#else
void main()
{
    Pixel = vec4(color.rgb, 1.0);
#ifdef TEXTURED
    Pixel *= texture(Picture, uv);
#endif
#if defined(BLENDED)
    Pixel *= color.a;
#elif defined(TEXTURED)
    if (Pixel.a < 0.5)
        discard;
    Pixel /= Pixel.a;
#endif
}
#endif
