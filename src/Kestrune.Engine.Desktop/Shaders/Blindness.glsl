#include "Screen"

#ifndef VERTEX
uniform float _BlindnessAmount = 1.0;

void main()
{
    vec4 color = texture(picture, place);
    vec2 size = vec2(textureSize(picture, 0));
    float dark = smoothstep(0.1, 0.42, length((place - 0.5) * size / size.y) - (1.0 - _BlindnessAmount) * 0.7);
    result = vec4(mix(color.rgb, vec3(0.03, 0.02, 0.08), dark * 0.94 * _BlindnessAmount), color.a);
}
#endif
