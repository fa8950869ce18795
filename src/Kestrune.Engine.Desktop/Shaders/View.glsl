// Comes before every shader. Colours are sRGB throughout; uniforms that begin with "_" are set by materials.
layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 clipToWorld;
    mat4 worldToShadow;
    vec3 eye;
    float time;
    vec3 toSun;
    float shadowTexel;
    vec4 sunlight;
    vec4 skylight;
    vec4 bounce;
    vec4 zenith;
    vec4 horizon;
    vec4 haze; // start, 1 / depth, amount
};

uniform vec4 _Color = vec4(1.0);

// Much like a sine with a period of 1, at a fraction of the cost in a software renderer.
vec2 wave(vec2 x)
{
    vec2 t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}
