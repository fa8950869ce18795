#include "Mesh"

PASSED vec4 tint;
PASSED vec2 point;

#ifdef VERTEX
void main()
{
    tint = color * _Color;
    point = uv;
    gl_Position = worldToClip * (PLACEMENT * vec4(position, 1.0));
}
#else
uniform float _Shape = 0.0;

void main()
{
    float radius = length(point);
    vec2 reach = sqrt(abs(point));
    float glow = max(1.0 - radius * radius, 0.0);

    // In the order of ParticleShape.
    float cover = _Shape < 0.5 ? glow * glow
        : _Shape < 1.5 ? (1.0 - radius) * 14.0
        : _Shape < 2.5 ? (1.08 - reach.x - reach.y) * 9.0
        : _Shape < 3.5 ? min((1.0 - radius) * 30.0, (radius - 0.72) * 5.0)
        : 1.0;
    float shade = _Shape > 0.5 && _Shape < 1.5 ? 0.93 + 0.09 * point.y : 1.0;
    result = vec4(tint.rgb * shade, tint.a * clamp(cover, 0.0, 1.0));
}
#endif
