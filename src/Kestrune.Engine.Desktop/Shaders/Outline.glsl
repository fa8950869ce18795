#include "Mesh"

#ifdef VERTEX
uniform float _OutlineWidth = 0.04;

void main()
{
    vec3 world = worldPosition();

    // Full width from a match camera's distance, finer in a close-up.
    float width = _OutlineWidth * clamp(distance(world, eye) / 14.0, 0.45, 1.0);
    world += worldDirection(shellNormal) * width;

    // Set back a little, it rims the limbs but not the eyes and buckles that lie flat on them.
    gl_Position = worldToClip * vec4(world + normalize(world - eye) * _OutlineWidth * 1.6, 1.0);
}
#else
uniform float _Visibility = 1.0;
uniform vec4 _OutlineColor = vec4(0.10, 0.08, 0.20, 1.0);

void main()
{
    result = vec4(_OutlineColor.rgb, _OutlineColor.a * _Color.a * _Visibility);
}
#endif
