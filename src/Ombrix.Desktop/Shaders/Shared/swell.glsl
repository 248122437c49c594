// Four smooth waves from -1 to 1, each with a period of 1: far cheaper than sines when the processor draws.
vec4 swell(vec4 phase)
{
    vec4 t = abs(fract(phase) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

// Soft patches from -1 to 1, a few units wide, that never visibly repeat. Drift moves them.
float patches(vec2 place, float drift)
{
    vec4 warp = swell(place.x * vec4(0.043, -0.071, 0.059, 0.023) + place.y * vec4(0.061, 0.037, -0.047, 0.083) + drift * vec4(1.0, -0.7, 0.6, -1.1));
    vec4 waves = swell(place.x * vec4(0.11, -0.05, 0.17, -0.13) + place.y * vec4(0.03, 0.13, 0.09, 0.19) + warp * 0.22);
    return dot(waves, vec4(0.32, 0.32, 0.18, 0.18));
}
