#include "Mesh"

flat PASSED vec2 size; // of the box, in metres
flat PASSED float tall; // the box's height, in metres

uniform vec4 _OutsideColor = vec4(0.0);

#ifdef VERTEX
// Metres: with a radius above 0, the mesh is a unit ring to stand around the middle, from the lowest scenery up.
uniform vec2 wall; // radius, height of its foot

void main()
{
    size = vec2(length(PLACEMENT[0].xyz), length(PLACEMENT[2].xyz));
    tall = length(PLACEMENT[1].xyz);

    // One that tints all that lies outside it needs a box around the whole world, or a ring taller than the world.
    vec2 ring = PLACEMENT[3].xz + position.xz * wall.x;
    vec3 corner = wall.x > 0.0 ? vec3(ring.x, position.y < 0.0 ? wall.y : eye.y + 1000.0, ring.y)
        : _OutsideColor.a > 0.0 ? eye + position * 20.0
        : (PLACEMENT * vec4(position, 1.0)).xyz;
    gl_Position = worldToClip * vec4(corner, 1.0);
}
#else
uniform sampler2D sceneDepth;
uniform mat4 clipToBox;
uniform vec4 _LineColor = vec4(1.0);
uniform float _LineWidth = 0.12;
uniform float _Fill = 0.25;
uniform float _Visibility = 1.0;

// How much of a drawn mark lies on the scenery under this pixel: all of it on flat ground and gentle slopes, none on
// a wall or a steep side, down which a mark painted from above would only run in streaks.
float onGround = 1.0;

// Where the scenery under this pixel lies in the box, from -0.5 to 0.5; and how flat it is there.
vec3 boxPoint()
{
    float depth = texelFetch(sceneDepth, ivec2(gl_FragCoord.xy), 0).r;
    vec4 point = clipToBox * vec4(vec3(gl_FragCoord.xy / vec2(textureSize(sceneDepth, 0)), depth) * 2.0 - 1.0, 1.0);
    vec3 metres = point.xyz / point.w * vec3(size.x, tall, size.y);
    vec3 facing = cross(dFdx(metres), dFdy(metres));
    onGround = smoothstep(0.45, 0.65, abs(facing.y) / max(length(facing), 1e-6));
    return point.xyz / point.w;
}

// A shape with a bright edge, from how many metres inside it a point lies.
vec4 outlined(vec3 point, float inside, float fill)
{
    float edge = clamp((_LineWidth - inside) * 30.0, 0.0, 1.0);
    float glow = max(1.0 - inside * 1.6, 0.0);
    float cover = clamp(inside * 30.0, 0.0, 1.0) * step(abs(point.y), 0.5) * onGround;
    return _LineColor * _Color * vec4(1.0, 1.0, 1.0, max(edge, fill * (1.0 + glow * glow)) * cover * _Visibility);
}
#endif
