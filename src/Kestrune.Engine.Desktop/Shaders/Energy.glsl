#include "Mesh"

PASSED vec4 tint;
PASSED vec2 wall; // along, up

#ifdef VERTEX
uniform float _Visibility = 1.0;

void main()
{
    vec3 world = worldPosition();
    tint = color * _Color * vec4(1.0, 1.0, 1.0, _Visibility);
    wall = vec2(world.x + world.z * 0.7, world.y);
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
void main()
{
    vec2 bend = wave(wall.xx * vec2(0.23, 0.61) + time * vec2(0.11, -0.17));
    vec2 bands = wave(wall.yy * vec2(0.2, 0.33) + bend * 0.35 - time * vec2(0.45, 0.3));
    float streak = clamp((bands.x + bands.y) * 0.8, 0.0, 1.0);
    result = vec4(tint.rgb + streak * 0.22, tint.a * (0.7 + 0.3 * streak));
}
#endif
