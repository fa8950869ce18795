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
    vec2 bend = wave(surface.yx * vec2(0.31, 0.27) + time * vec2(0.05, -0.04));
    vec2 cells = wave(surface.xy * 0.42 + bend * 0.27 + time * 0.03);
    float heat = cells.x + cells.y;
    vec3 molten = mix(tint, vec3(1.0, 0.88, 0.3), clamp(1.25 - abs(heat) * 3.0, 0.0, 1.0));
    vec3 crusted = mix(molten, tint * vec3(0.62, 0.35, 0.5), clamp((heat - 1.15) * 10.0, 0.0, 1.0));
    result = vec4(mix(crusted, horizon.rgb, surface.z), 1.0);
}
#endif
