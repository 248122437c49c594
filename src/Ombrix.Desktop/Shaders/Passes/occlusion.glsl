// Darkens creases. Depth is sampled in opposite pairs: on a plane their mean is the centre's depth, in a crease it is nearer.
#include "screen.glsl"

#ifndef VERTEX
uniform sampler2D SceneDepth;

const float Reach = 0.42;
const vec3 Darkest = vec3(0.62, 0.66, 0.74);

float depthAt(ivec2 pixel)
{
    return texelFetch(SceneDepth, clamp(pixel, ivec2(0), ivec2(Screen.xy) - 1), 0).r;
}

float crease(ivec2 centre, float away, float pixels, vec2 direction)
{
    ivec2 offset = ivec2(round(direction * pixels));
    float nearer = (away - distanceAt((depthAt(centre + offset) + depthAt(centre - offset)) / 2.0)) / Reach;

    // Something far in front of the point merely hides it.
    return clamp(nearer * 2.2 - 0.06, 0.0, 1.0) * clamp(1.6 - nearer * 0.8, 0.0, 1.0);
}

void main()
{
    ivec2 centre = ivec2(gl_FragCoord.xy) * 2;
    float away = distanceAt(depthAt(centre));
    float pixels = min(Reach * Lens.y * Screen.y / (2.0 * away), Screen.y / 24.0);
    float hidden = crease(centre, away, pixels, vec2(0.30, 0.08)) + crease(centre, away, pixels, vec2(-0.14, 0.50))
        + crease(centre, away, pixels, vec2(0.52, 0.52)) + crease(centre, away, pixels, vec2(-0.82, 0.48));
    Pixel = vec4(mix(vec3(1.0), Darkest, hidden / 4.0), 1.0);
}
#endif
