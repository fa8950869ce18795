#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec2 swayAndGlow;
layout(location = 5) in int bone;
layout(location = 6) in vec3 shellNormal;

uniform float WindNoiseLargeMultiply;

#ifdef SKINNED
uniform mat4 placements[MAX_BONES];
#define PLACEMENT placements[bone]
#else
uniform mat4 placements;
#define PLACEMENT placements
#endif

vec3 worldPosition()
{
    vec3 world = (PLACEMENT * vec4(position, 1.0)).xyz;
    float gust = 1.0 + WindNoiseLargeMultiply * max(wave(vec2(time * 0.09 + world.x * 0.015)).x, 0.0);
    world.xz += wave(time * vec2(0.31, 0.23) + world.xz * 0.06 + world.zx * 0.04) * swayAndGlow.x * gust;
    return world;
}

vec3 worldDirection(vec3 direction)
{
    return normalize(mat3(PLACEMENT) * direction + 1e-9);
}

float hazeAt(vec3 world)
{
    return clamp((distance(world, eye) - haze.x) * haze.y, 0.0, 1.0) * haze.z;
}
#endif
