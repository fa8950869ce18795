#include "Decal"

#ifndef VERTEX
uniform float _InnerRadius = 0.0;
uniform float _Progress = 0.0;

void main()
{
    vec3 point = boxPoint();
    float radius = length(point.xz) * 2.0;
    float inside = min(1.0 - radius, _InnerRadius > 0.0 ? radius - _InnerRadius : 1.0) * size.x * 0.5;
    result = inside < 0.0 ? _OutsideColor : outlined(point, inside, _Fill + 0.3 * step(radius, _Progress));
}
#endif
