uniform float _Dissolve = 0.0;
uniform float _Visibility = 1.0;

PASSED vec3 grain;

#ifndef VERTEX
// Burns holes as the dissolve value rises, and returns how near this pixel is to the burning edge.
float burn()
{
    vec2 ripple = wave(grain.xy * 1.7 + wave(grain.zx * 1.3) * 0.3 + grain.z);
    float left = 0.5 + 0.24 * (ripple.x + ripple.y) - _Dissolve;
    if (left < 0.0)
        discard;
    return step(left, min(_Dissolve, 0.07) - 0.001);
}
#endif
