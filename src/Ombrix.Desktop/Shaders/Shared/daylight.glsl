// Faces are flat, so a vertex works out its colour in the sun and in the shade, and a pixel only chooses between the two.
VARYING vec3 inShade;
VARYING vec3 inSun;
VARYING vec3 shadowPoint;

#ifdef VERTEX
const vec3 GroundBounce = vec3(0.20, 0.17, 0.10);

// Glow is how much of the colour is the surface's own light.
void shine(vec3 position, vec3 normal, vec3 color, float glow)
{
    vec3 n = normal * inversesqrt(max(dot(normal, normal), 1e-30));
    float facing = dot(n, ToSun.xyz);

    // The sky is brighter on the sun's side, which keeps two shaded walls apart.
    vec3 ambient = SkyLight.rgb * (0.80 + 0.14 * n.y + 0.10 * facing) + GroundBounce * SunLight.rgb * (0.5 - 0.5 * n.y);
    inShade = color * mix(sqrt(ambient), vec3(1.0), glow);
    inSun = color * mix(sqrt(ambient + SunLight.rgb * max(facing, 0.0)), vec3(1.0), glow);

    // Looking the shadow up from a little above the surface keeps a face from shading itself.
    shadowPoint = (WorldToShadow * vec4(position + n * ShadowTexel.y * 1.2, 1.0)).xyz * 0.5 + 0.5;
}
#else
uniform sampler2DShadow ShadowMap;

float sunAt(vec2 offset)
{
    return textureLod(ShadowMap, vec3(shadowPoint.xy + offset * ShadowTexel.x, shadowPoint.z), 0.0);
}

vec3 daylight()
{
#ifdef FINE
    float sun = (sunAt(vec2(0.85, 0.23)) + sunAt(vec2(-0.62, 0.62)) + sunAt(vec2(-0.23, -0.85))) / 3.0;
#else
    float sun = sunAt(vec2(0.0));
#endif
    return mix(inShade, inSun, sun);
}
#endif
