#include "Screen"

#ifndef VERTEX
uniform float _DesaturationAmount = 0.0;

void main()
{
    vec4 color = texture(picture, place);
    result = vec4(mix(color.rgb, brightness(color) * vec3(0.92, 0.98, 1.08), _DesaturationAmount), color.a);
}
#endif
