#include "Mesh"
#include "Fade"

PASSED vec4 tint;

#ifdef VERTEX
void main()
{
    tint = color * _Color * vec4(1.0, 1.0, 1.0, _Visibility);
    grain = position;
    gl_Position = worldToClip * vec4(worldPosition(), 1.0);
}
#else
void main()
{
    result = vec4(tint.rgb + burn() * 0.5, tint.a);
}
#endif
