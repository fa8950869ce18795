#include "Screen"

#ifndef VERTEX
uniform sampler2D sceneDepth;
uniform vec4 _featureVisibilityOriginAndRadiusGlobal;

void main()
{
    vec4 disc = _featureVisibilityOriginAndRadiusGlobal;
    float beyond = distance(worldAt(texture(sceneDepth, place).r).xz, disc.xz) - disc.w;
    result = vec4(0.07, 0.06, 0.2, 0.62 * smoothstep(-0.6, 0.9, beyond));
}
#endif
