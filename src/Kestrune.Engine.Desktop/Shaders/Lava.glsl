#include "Mesh"

PASSED vec3 surface; // x, z, haze
PASSED vec3 tint;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition();
    surface = vec3(world.xz, hazeAt(world));
    tint = color.rgb * _Color.rgb;
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
void main()
{
    vec2 bend = wave(surface.yx * vec2(0.17, 0.13) + surface.xy * 0.045 + time * vec2(0.05, -0.04));
    vec2 cells = wave(surface.xy * 0.24 + bend * 0.27 + time * 0.03);
    float heat = cells.x + cells.y;
    vec3 molten = mix(tint, vec3(1.0, 0.8, 0.25), clamp(1.0 - abs(heat) * 1.5, 0.0, 0.75));
    vec3 crusted = mix(molten, tint * vec3(0.8, 0.55, 0.7), clamp((heat - 1.4) * 10.0, 0.0, 1.0));
    result = vec4(mix(crusted, horizon.rgb, surface.z), 1.0);
}
#endif
