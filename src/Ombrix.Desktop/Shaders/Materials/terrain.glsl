// The ground. A triangle names its swatch by the swatch's middle, and the swatch repeats over the land.
#include "surface.glsl"
#include "daylight.glsl"
#include "swell.glsl"

const float CellsInSwatch = 4.0;
const float SwatchesInRow = 8.0;

uniform vec4 Grid; // x: 1 to show the cells

VARYING vec2 place;
flat VARYING vec3 swatch; // xy: its middle, z: the size of a pixel on the ground
#ifndef FINE
// At the lowest quality the growth is worked out at the corners and middles of the cells and blended between them: far cheaper when
// the processor draws, and no different to the eye, since its drifts are wider than a cell.
VARYING vec3 growth;
#endif

// Broad drifts of richer and paler growth, and a finer mottle within them, so that open land never reads as one flat colour.
vec3 growthAt(vec2 place)
{
    float broad = patches(place * 0.22, 0.0);
    float mottle = patches(place * 1.9 + broad * 3.0, 0.0);
    return 1.0 + broad * vec3(0.075, 0.045, 0.010) + mottle * vec3(0.035, 0.030, 0.014) + patches(place * 0.7, 0.0) * vec3(0.040, 0.026, 0.012);
}

#ifdef VERTEX
void main()
{
    gl_Position = WorldToClip * vec4(Position, 1.0);
    place = Uv.zw;
#ifndef FINE
    growth = growthAt(place);
#endif

    // One size for the whole picture, or neighbouring triangles would differ in sharpness.
    swatch = vec3(Uv.xy, 2.3 * Eye.y / (Lens.y * Screen.y));

    // Each facet is lit by its own normal. A rise of one level over half a cell tilts a facet by 45°, which would leave the faces
    // turned from the sun nearly black, so the light takes them as leaning about half as far: the land still reads as cut facets, in
    // warm and cool tones rather than in light and dark. A facet squeezed to nothing at the border has no normal and faces up.
    vec3 facet = dot(Normal, Normal) > 0.0 ? Normal : vec3(0.0, 1.0, 0.0);
    vec3 relief = normalize(facet * vec3(0.8, 1.0, 0.8));

    // Slopes are a little darker and earthier than level ground, and each terrace is lighter than the one below.
    float steepness = clamp((1.0 - relief.y) * 5.0, 0.0, 1.0);
    vec3 tone = mix(vec3(1.0), vec3(0.97, 0.93, 0.90), steepness) * (1.0 + 0.022 * clamp(Position.y - 0.5, -2.0, 3.0));
    shine(Position, relief, tone * MaterialColor.rgb, 0.0);
}
#else
void main()
{
    // The swatch's rim is left out, since smaller copies of the atlas blend the neighbours into it.
    vec2 within = (fract(place / CellsInSwatch) - 0.5) * 0.975;
    float level = swatch.z > 0.06 ? 2.0 : swatch.z > 0.03 ? 1.0 : 0.0;
    vec3 ground = textureLod(Picture, swatch.xy + within / SwatchesInRow, level).rgb;
#ifdef FINE
    ground *= growthAt(place);
#else
    ground *= growth;
#endif

    vec2 toEdge = 0.5 - abs(fract(place) - 0.5);
    ground *= 1.0 - Grid.x * 0.08 * clamp(1.2 - min(toEdge.x, toEdge.y) / swatch.z, 0.0, 1.0);
    Pixel = vec4(ground * daylight(), 1.0);
}
#endif
