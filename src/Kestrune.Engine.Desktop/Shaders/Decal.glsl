#include "Mesh"

flat PASSED vec2 size; // of the box, in metres

uniform vec4 _OutsideColor = vec4(0.0);

#ifdef VERTEX
// Metres: with a radius above 0, the mesh is a unit ring to stand around the middle, from the lowest scenery up.
uniform vec2 wall; // radius, height of its foot

void main()
{
    size = vec2(length(PLACEMENT[0].xyz), length(PLACEMENT[2].xyz));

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

// Where the scenery under this pixel lies in the box, from -0.5 to 0.5.
vec3 boxPoint()
{
    float depth = texelFetch(sceneDepth, ivec2(gl_FragCoord.xy), 0).r;
    vec4 point = clipToBox * vec4(vec3(gl_FragCoord.xy / vec2(textureSize(sceneDepth, 0)), depth) * 2.0 - 1.0, 1.0);
    return point.xyz / point.w;
}

// A shape with a bright edge, from how many metres inside it a point lies.
vec4 outlined(vec3 point, float inside, float fill)
{
    float edge = clamp((_LineWidth - inside) * 30.0, 0.0, 1.0);
    float glow = max(1.0 - inside * 1.6, 0.0);
    float cover = clamp(inside * 30.0, 0.0, 1.0) * step(abs(point.y), 0.5);
    return _LineColor * _Color * vec4(1.0, 1.0, 1.0, max(edge, fill * (1.0 + glow * glow)) * cover * _Visibility);
}
#endif
