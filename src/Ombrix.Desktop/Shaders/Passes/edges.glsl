// Smooths stepped edges: finds from the brightness around a pixel which way an edge runs, and blurs along it only.
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D Picture;

const vec3 Brightness = vec3(0.3, 0.59, 0.11);

vec4 near(vec2 offset)
{
    return texture(Picture, point + offset * Screen.zw);
}

void main()
{
    float a = dot(near(vec2(-0.5, -0.5)).rgb, Brightness);
    float b = dot(near(vec2(0.5, -0.5)).rgb, Brightness);
    float c = dot(near(vec2(-0.5, 0.5)).rgb, Brightness);
    float d = dot(near(vec2(0.5, 0.5)).rgb, Brightness);
    vec2 along = vec2((a + b) - (c + d), (b + d) - (a + c));

    // The flatter the edge, the longer its steps and the farther the blur must reach.
    vec2 size = abs(along);
    vec2 reach = along / (max(size.x, size.y) + 0.03);
    reach *= mix(0.85, 0.45, min(size.x, size.y) / (max(size.x, size.y) + 1e-4));
    Pixel = (near(reach) + near(-reach)) / 2.0;
}
#endif
