#include "Mesh"

void main()
{
#ifdef VERTEX
    gl_Position = worldToClip * vec4(worldPosition(), 1.0);
#endif
}
