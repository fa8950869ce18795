#include "Light"

#ifdef VERTEX
void main()
{
    light(worldPosition(), worldDirection(normal), color.rgb * _Color.rgb, swayAndGlow.y);
}
#else
uniform float _Visibility = 1.0;

void main()
{
    result = vec4(litColor(), _Color.a * _Visibility);
}
#endif
