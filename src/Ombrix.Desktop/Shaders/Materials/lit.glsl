// Vertex colours under the sun. On a solid surface, alpha below 1 makes the colour glow by itself.
#include "surface.glsl"
#include "daylight.glsl"

#ifdef BLENDED
VARYING float opacity;
#endif
#ifdef TEXTURED
VARYING vec2 uv;
#endif

#ifdef VERTEX
void main()
{
    vec4 color = Color * MaterialColor;
    gl_Position = WorldToClip * vec4(Position, 1.0);
#ifdef BLENDED
    opacity = color.a;
    shine(Position, Normal, color.rgb, 0.0);
#else
    shine(Position, Normal, color.rgb, 1.0 - Color.a);
#endif
#ifdef TEXTURED
    uv = Uv.xy;
#endif
}
#else
void main()
{
    Pixel = vec4(daylight(), 1.0);
#ifdef TEXTURED
    Pixel *= texture(Picture, uv);
#endif
#if defined(BLENDED)
    Pixel *= opacity;
#elif defined(TEXTURED)
    if (Pixel.a < 0.5)
        discard;
    Pixel /= Pixel.a;
#endif
}
#endif
