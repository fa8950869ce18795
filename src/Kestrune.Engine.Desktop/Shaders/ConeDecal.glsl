#include "Decal"

#ifndef VERTEX
uniform float _CenterAngle = 0.0;
uniform float _MinRadius = 0.0;
uniform float _MaxRadius = 1.0;
uniform float _MinY = 0.0;
uniform float _MaxY = 0.5;

void main()
{
    vec3 point = boxPoint();
    vec2 heading = vec2(cos(radians(_CenterAngle)), -sin(radians(_CenterAngle)));
    vec2 ground = vec2(point.x + 0.5, point.z) * size;
    vec2 cone = vec2(dot(ground, heading), abs(ground.y * heading.x - ground.x * heading.y));

    // Each side runs straight from a corner of the near arc to a corner of the far one.
    vec2 near = vec2(sqrt(max(_MinRadius * _MinRadius - _MinY * _MinY, 0.0)), _MinY);
    vec2 far = vec2(sqrt(max(_MaxRadius * _MaxRadius - _MaxY * _MaxY, 0.0)), _MaxY);
    vec2 side = normalize(far - near + 1e-6);
    float fromSide = dot(cone - near, vec2(side.y, -side.x));
    float radius = length(ground);
    result = outlined(point, min(min(fromSide, cone.x), min(_MaxRadius - radius, radius - _MinRadius)), _Fill);
}
#endif
