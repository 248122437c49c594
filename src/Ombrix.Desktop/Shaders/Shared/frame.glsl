// What is the same for a whole picture. FrameUniforms.cs fills it.
layout(std140) uniform Frame
{
    mat4 WorldToClip;
    mat4 WorldToShadow;
    vec4 Eye;
    vec4 ToSun;
    vec4 SunLight;
    vec4 SkyLight;
    vec4 ShadowTexel; // x: in the map, y: in the world
    vec4 Lens;        // xy: the projection's scale, zw: its depth terms
    vec4 Screen;      // xy: in pixels, zw: one pixel
    vec4 Time;        // x: scaled, y: real
};

// From a value of the depth buffer to the distance along the camera's axis.
float distanceAt(float depth)
{
    return Lens.w / (depth * 2.0 - 1.0 - Lens.z);
}

#ifndef VERTEX
out vec4 Pixel;
#endif
