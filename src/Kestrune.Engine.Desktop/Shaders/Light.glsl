// Faces are flat, so light is worked out at the corners and a pixel only looks up its shadow.
#include "Mesh"

PASSED vec3 shadeColor;
PASSED vec3 sunColor;
PASSED vec3 shadowPoint;

#ifdef VERTEX
void light(vec3 world, vec3 facing, vec3 albedo, float glow)
{
    vec3 fill = mix(bounce.rgb, skylight.rgb, facing.y * 0.5 + 0.5);
    float sun = max(dot(facing, toSun), 0.0);
    float hidden = hazeAt(world);
    shadeColor = mix(albedo * mix(fill, vec3(1.0), glow), horizon.rgb, hidden);
    sunColor = albedo * sunlight.rgb * (sun * (1.5 - 0.5 * sun) * (1.0 - glow) * (1.0 - hidden));
    shadowPoint = (worldToShadow * vec4(world + (facing * 1.8 + toSun) * shadowTexel, 1.0)).xyz;
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
uniform sampler2DShadow shadowMap;

float sunShare()
{
#if defined(WIDESHADOWS)
    vec3 reach = vec3(1.1, 0.45, 0.0) / float(textureSize(shadowMap, 0).x);
    vec3 across = vec3(-reach.y, reach.x, 0.0);
    return (texture(shadowMap, shadowPoint + reach) + texture(shadowMap, shadowPoint - reach)
        + texture(shadowMap, shadowPoint + across) + texture(shadowMap, shadowPoint - across)) * 0.25;
#elif defined(SHADOWS)
    return texture(shadowMap, shadowPoint);
#else
    return 1.0;
#endif
}

vec3 litColor()
{
    return shadeColor + sunColor * sunShare();
}
#endif
