#include "Mesh"

PASSED vec4 tint;

#ifdef VERTEX
uniform float _Visibility = 1.0;

void main()
{
    vec3 world = worldPosition();
    float rim = 1.0 - abs(dot(worldDirection(normal), normalize(eye - world)));
    tint = vec4(_Color.rgb + rim * rim * 0.35, _Color.a * mix(_Color.a, 1.0, rim) * _Visibility);
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
void main()
{
    result = tint;
}
#endif
