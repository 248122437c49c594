// Track. The first UV set lies in the upper half for a plan, and there in the right half if the plan can be paid for.
// The second holds the vertex's delay and the piece's build time.
#include "surface.glsl"
#include "daylight.glsl"

#ifdef VERTEX
const vec3 Affordable = vec3(0.36, 0.74, 1.0);
const vec3 TooDear = vec3(0.98, 0.36, 0.30);
const float LayingSeconds = 0.3;

void main()
{
    bool isPlan = Uv.y > 0.5;

    // Delays reach twice the time between two cells; halved, the wave runs on from piece to piece without a jump.
    float laid = isPlan ? 0.0 : Uv.w <= 0.0 ? 1.0 : clamp((Time.y - Uv.w - Uv.z / 2.0) / LayingSeconds, 0.0, 1.0);
    float hop = 4.0 * laid * (1.0 - laid);

    // A plan floats a little, clear of built track in the same cell.
    vec3 position = Position + vec3(0.0, 0.012 * (1.0 - laid) + 0.13 * hop, 0.0);
    gl_Position = WorldToClip * vec4(position, 1.0);

    float brightness = dot(Color.rgb, vec3(0.3, 0.59, 0.11));
    vec3 tint = isPlan && Uv.x < 0.5 ? TooDear : Affordable;
    vec3 planned = mix(tint * (0.45 + 0.7 * brightness), vec3(1.0), smoothstep(0.75, 0.9, brightness) * 0.85);
    shine(position, Normal, mix(planned, Color.rgb * MaterialColor.rgb, laid) + 0.18 * hop, 0.55 * (1.0 - laid));
}
#else
void main()
{
    Pixel = vec4(daylight(), 1.0);
}
#endif
