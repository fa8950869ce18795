#include "Light"
#include "Fade"

PASSED float opacity;

#ifdef VERTEX
uniform float _F_SE_Bush_transition_ON_OFF = 0.0;

// Towards the arena's stylised light; zero where the place has none.
uniform vec4 _STYLIZED_LIGHT_DIRECTION = vec4(0.0);

void main()
{
    vec3 world = worldPosition();
    vec3 facing = worldDirection(normal);
    vec3 cover = mix(vec3(1.0), vec3(0.45, 0.68, 0.55), _F_SE_Bush_transition_ON_OFF);
    light(world, facing, color.rgb * _Color.rgb * cover, swayAndGlow.y);

    // A little light from the viewer, or from the arena's stylised light, keeps a face readable with the sun behind it.
    vec3 fill = dot(_STYLIZED_LIGHT_DIRECTION.xyz, _STYLIZED_LIGHT_DIRECTION.xyz) > 0.0
        ? _STYLIZED_LIGHT_DIRECTION.xyz : normalize(eye - world);
    shadeColor *= 1.0 + 0.22 * max(dot(facing, fill), 0.0) * (1.0 - swayAndGlow.y);
    sunColor *= 0.8;
    opacity = color.a * _Color.a * _Visibility;
    grain = position;
}
#else
uniform vec4 _Flash = vec4(0.0);
uniform float _HitFlash = 0.0;

void main()
{
    vec3 flashed = mix(mix(litColor(), _Flash.rgb, _Flash.a), vec3(1.0), _HitFlash);
    result = vec4(mix(flashed, vec3(1.0, 0.9, 0.55), burn()), opacity);
}
#endif
