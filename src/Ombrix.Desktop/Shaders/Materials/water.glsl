// A level sheet of water. How deep it is at a pixel comes from what was drawn behind it.
#include "surface.glsl"
#include "daylight.glsl"
#include "swell.glsl"

uniform vec4 Clarity; // x: how much of the deepest bed still shows

VARYING vec3 place;
VARYING vec2 within;
flat VARYING vec4 color;
flat VARYING vec2 halfSize;

#ifdef VERTEX
void main()
{
    gl_Position = WorldToClip * vec4(Position, 1.0);
    place = Position;
    within = Uv.xy;
    halfSize = Uv.zw;
    color = Color * MaterialColor;
    shine(Position, vec3(0.0, 1.0, 0.0), vec3(1.0), 0.15);
}
#else
uniform sampler2D SceneDepth;

// How far inside the rounded pool that fills a footprint of that half size a point lies, in cells; the rim swings in and out a little.
float intoBasin(vec2 point, vec2 size)
{
    float corner = min(size.x, size.y) * 0.85;
    vec2 q = abs(point) - size + corner;
    float outside = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - corner;
    return -outside - 0.06 - 0.07 * patches(place.xz * 2.3, 0.0);
}

void main()
{
    float bed = distanceAt(texelFetch(SceneDepth, ivec2(gl_FragCoord.xy), 0).r);
    float depth = (Eye.y - place.y) * (bed * gl_FragCoord.w - 1.0);
    float drift = Time.y * 0.035;
    float broad = patches(place.xz * 1.3, drift);

    // Water on level ground lies in a basin of its own, ringed by a rim of wet earth.
    float rim = 0.0;
    if (halfSize.x > 0.0)
    {
        float inside = intoBasin(within, halfSize);
        depth = inside * 0.45;
        rim = smoothstep(-0.13, -0.09, inside) * (1.0 - smoothstep(-0.005, 0.005, inside));
        if (inside < 0.0)
        {
            Pixel = vec4(vec3(0.42, 0.40, 0.27) * daylight(), 1.0) * rim * 0.75 * color.a;
            return;
        }
    }

    // The ripples are drawn out from south-west to north-east, which is level on the screen.
    float fine = patches(vec2(place.x + place.z, (place.x - place.z) * 3.4) * 3.2, drift * 2.0);

    vec3 shallows = mix(color.rgb * vec3(1.18, 1.30, 1.20), vec3(1.0), 0.16);
    vec3 water = mix(shallows, color.rgb, smoothstep(0.0, 0.32, depth + broad * 0.03)) * (1.0 + broad * 0.035);
    water += smoothstep(0.58, 0.72, fine + broad * 0.22) * 0.085;

    float foam = 1.0 - smoothstep(0.025, 0.05, depth + broad * 0.022 + fine * 0.008);
    float opacity = mix(0.72, 0.97, clamp(depth * 4.0, 0.0, 1.0)) * (1.0 - Clarity.x) * clamp(depth * 120.0, 0.0, 1.0);
    Pixel = vec4(mix(water, vec3(0.95, 0.99, 1.0), foam * 0.55) * daylight(), 1.0) * opacity * color.a;
}
#endif
