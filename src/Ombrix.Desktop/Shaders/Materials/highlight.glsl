// Tiles over cells, in the colour of their vertices.
#include "surface.glsl"

flat VARYING vec4 color;
VARYING vec2 uv;

#ifdef VERTEX
void main()
{
    gl_Position = WorldToClip * vec4(Position, 1.0);
    uv = Uv.xy;

    // Near-black marks a cell that is merely free. There may be a thousand of them, so they only veil the ground a little.
    bool isQuiet = max(Color.r, max(Color.g, Color.b)) < 0.2;
    color = isQuiet ? vec4(Color.rgb + 0.08, Color.a * 0.2) : vec4(mix(Color.rgb, vec3(1.0), 0.12) * 1.2, Color.a);
    color *= MaterialColor;
}
#else
void main()
{
    Pixel = vec4(color.rgb, 1.0) * color.a * texture(Picture, uv).a;
}
#endif
