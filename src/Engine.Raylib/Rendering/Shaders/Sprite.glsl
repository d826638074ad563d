vec4 shade(vec4 color, vec2 local)
{
    return color;
}
