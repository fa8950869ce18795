#include "Decal"

#ifndef VERTEX
void main()
{
    vec3 point = boxPoint() * 2.0;
    float cover = smoothstep(0.0, 0.8, 1.0 - dot(point.xz, point.xz)) * step(abs(point.y), 1.0);
    result = vec4(_Color.rgb, _Color.a * cover * _Visibility);
}
#endif
