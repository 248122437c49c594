// The inputs of every material's shader. Vertices arrive in world space, their colours multiplied by the view's tint.
#include "frame.glsl"

uniform vec4 MaterialColor;
uniform sampler2D Picture;

#ifdef VERTEX
layout(location = 0) in vec3 Position;
layout(location = 1) in vec3 Normal;
layout(location = 2) in vec4 Color;
layout(location = 3) in vec4 Uv; // xy: the first set, zw: the second
#endif
