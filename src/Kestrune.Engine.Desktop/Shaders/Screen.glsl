// One triangle over the whole picture, at the far plane.
PASSED vec2 place;

#ifdef VERTEX
void main()
{
    place = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(place * 2.0 - 1.0, 1.0, 1.0);
}
#else
uniform sampler2D picture;

float brightness(vec4 color)
{
    return dot(color.rgb, vec3(0.3, 0.59, 0.11));
}

vec3 worldAt(float depth)
{
    vec4 point = clipToWorld * vec4(vec3(place, depth) * 2.0 - 1.0, 1.0);
    return point.xyz / point.w;
}
#endif
