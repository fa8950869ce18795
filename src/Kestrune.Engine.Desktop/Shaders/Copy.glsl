#include "Screen"

#ifndef VERTEX
void main()
{
    result = texture(picture, place);
}
#endif
