// Plates of dark crust adrift on glowing rock.
#include "surface.glsl"
#include "swell.glsl"

VARYING vec2 place;

#ifdef VERTEX
void main()
{
    gl_Position = WorldToClip * vec4(Position, 1.0);
    place = Position.xz;
}
#else
void main()
{
    float drift = Time.y * 0.02;
    float fromSeam = abs(patches(place * 4.5, drift)) + 0.10 * patches(place.yx * 1.7, -drift * 2.0);
    vec3 melt = mix(vec3(1.0, 0.80, 0.30), vec3(0.93, 0.36, 0.13), smoothstep(-0.02, 0.20, fromSeam));
    Pixel = vec4(mix(melt, vec3(0.36, 0.17, 0.15), smoothstep(0.24, 0.38, fromSeam)) * MaterialColor.rgb, 1.0);
}
#endif
