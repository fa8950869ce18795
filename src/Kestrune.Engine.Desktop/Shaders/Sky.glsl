#include "Screen"

#ifndef VERTEX
void main()
{
    float height = clamp(normalize(worldAt(0.9) - eye).y * 2.2, 0.0, 1.0);
    result = vec4(mix(horizon.rgb, zenith.rgb, height * (2.0 - height)), 1.0);
}
#endif
