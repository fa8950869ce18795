#include "Light"

PASSED vec4 surface; // x, z, foam, clarity

#ifdef VERTEX
void main()
{
    vec3 world = (PLACEMENT * vec4(position, 1.0)).xyz;
    surface = vec4(world.xz, swayAndGlow.y, 1.0 - hazeAt(world));
    light(world, vec3(0.0, 1.0, 0.0), color.rgb * _Color.rgb, 0.35);
}
#else
void main()
{
    vec2 bend = wave(surface.yx * vec2(0.13, 0.17) + surface.xy * 0.05 + time * vec2(0.07, -0.09));
    vec2 ripple = wave(surface.xy * vec2(0.19, 0.47) + bend * 0.3 + time * vec2(0.03, 0.11));
    float crest = ripple.x + ripple.y + bend.x * 0.35;
    float glint = clamp((crest - 1.93) * 9.0, 0.0, 0.55) + clamp(crest * 6.0 - 3.0, 0.0, 1.0) * 0.05;
    float foam = clamp((surface.z + (ripple.y + bend.y) * 0.07 - 0.62) * 14.0, 0.0, 0.85);
    result = vec4(mix(litColor(), vec3(1.0), max(glint, foam) * surface.w), _Color.a);
}
#endif
