#include "Screen"

#ifndef VERTEX
// Finds the direction of an edge from the four diagonal neighbours, and blurs along it.
void main()
{
    ivec2 size = textureSize(picture, 0);
    ivec2 low = max(ivec2(gl_FragCoord.xy) - 1, 0);
    ivec2 high = min(ivec2(gl_FragCoord.xy) + 1, size - 1);
    float rising = brightness(texelFetch(picture, high, 0) - texelFetch(picture, low, 0));
    float falling = brightness(
        texelFetch(picture, ivec2(high.x, low.y), 0) - texelFetch(picture, ivec2(low.x, high.y), 0));
    vec2 along = vec2(falling - rising, rising + falling);
    vec2 reach = along * 0.62 / ((max(abs(along.x), abs(along.y)) + 0.03) * vec2(size));
    result = (texture(picture, place + reach) + texture(picture, place - reach)) * 0.5;
}
#endif
